using System.Globalization;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>
/// A change that an opaque panel wholly covers shows nothing, so the window draws no frame for it: the right wall's
/// sensor light blinks, and is drawn, until the how-to-play panel lies over it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class CoveredChangeTests(XvfbDisplay display)
{
    [Fact]
    public void A_blinking_light_under_an_opaque_panel_draws_no_frames()
    {
        string data = Talvir.TempDir();
        // A save whose player has answered the advert question; the new game goes into its empty slot 2.
        Talvir.CopySave("bomb_key.json", data);
        string script = Path.Combine(data, "covered.txt");
        File.WriteAllText(script, """
            2.0 tap Title_Panel/NewGame_Btn
            3.8 tap SaveSelect_Panel/Slot_2/No_Data
            5.8 tap NewGame_Panel/Play_Btn
            10.3 tap EG_Main/EG_ViewPanel/View_Root/EV_Last_Exit/Last_Exit_Door
            16.5 tap EG_Main/EG_ViewUIPanel/Nav_Right
            20.0 tap Menu_Bar/HowToPlay_Btn
            24.5 quit
            """);
        var run = Talvir.Run(display.Name, "--data-dir", data, "--lang", "en", "--real-time", "--stats", "--script", script);
        Assert.True(run.ExitCode == 0, run.ToString());

        var drawn = Stats().Matches(run.Stdout).ToDictionary(
            m => (int)Math.Round(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)), m => int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
        // In the room, the light's blinks are drawn (it changes every 0.05 s); under the panel, none is.
        foreach (int second in new[] { 19, 20 }) Assert.True(drawn.GetValueOrDefault(second) >= 10, $"second {second}: {drawn.GetValueOrDefault(second)} frames drawn in the room\n{run}");
        foreach (int second in new[] { 23, 24 }) Assert.True(drawn.GetValueOrDefault(second, -1) is >= 0 and <= 1, $"second {second}: {drawn.GetValueOrDefault(second, -1)} frames drawn under the panel\n{run}");
    }

    [GeneratedRegex(@"stats t=([\d.]+) frames=\d+ drawn=(\d+)")]
    private static partial Regex Stats();
}
