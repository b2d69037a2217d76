/*
 * Starts the game with a script that gives consent and then leaves the title standing, ends it by
 * key or by click, and checks the exit code, the log and the save.
 */
namespace Desktop.Tests;

/// <summary>Quitting as desktop players expect: Ctrl+Q anywhere and the title's Quit button, with the settings and the save written.</summary>
[Collection(WindowCollection.Name)]
public sealed class QuitTests(XvfbDisplay display)
{
    [Theory]
    [InlineData("ctrl-q", "Quit: Ctrl+Q")]
    [InlineData("button", "The game asked to quit")]
    public void The_title_ends_at_once_by_the_key_or_its_button(string how, string logged)
    {
        string data = Talvir.TempDir(), mark = Path.Combine(data, "mark.png");
        using var game = GameWindow.Start(display.Name, data, $"4.00 tap GDPR_Consent_Form_Popup/Window/Yes_Btn\n5.5 screenshot {mark}\n300 quit\n");
        game.WaitForLog("Screenshot saved to " + mark);
        if (how == "ctrl-q") game.X.Key("q", "Control_L");
        else game.Tap(new System.Numerics.Vector2(343, 884));
        // The script's own quit at 300 lies far beyond this wait, so only the key or the button
        // can end the game in time.
        var result = game.WaitForExit(10);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains(logged, game.ReadLog());
        Assert.Contains("\"GDPR_Consent_Status\": \"PERSONALIZED\"", File.ReadAllText(game.SaveFile));
    }
}
