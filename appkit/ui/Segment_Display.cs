using System.Globalization;
using Engine;

namespace MyGameKit;

/// <summary>
/// A little clock of seven-segment digit pictures, laid over a display whose unlit segments and colon are drawn in
/// its background: each digit object shows a picture of sprite_folder ("0" to "9", "Dash") or nothing.
/// </summary>
public sealed class Segment_Display : Component
{
    public SceneObject[] digits = [];
    public string sprite_folder = "Images/UI/Seg";

    string shown = "";
    float shownAlpha = -1;

    /// <summary>What the digits read now: one character per digit, ' ' for an unlit one.</summary>
    public string Shown => shown;

    /// <summary>One character per digit: '0' to '9', '-' for a dash, anything else leaves the digit unlit.</summary>
    public void Show(string text, float alpha = 1f)
    {
        if (text == shown && alpha == shownAlpha) return;
        shown = text;
        shownAlpha = alpha;
        for (int i = 0; i < digits.Length; i++)
        {
            char c = i < text.Length ? text[i] : ' ';
            string name = c == '-' ? "Dash" : char.IsAsciiDigit(c) ? c.ToString() : "";
            digits[i].SetActive(name.Length > 0);
            if (name.Length == 0 || digits[i].GetComponent<Image>() is not { } image) continue;
            image.Picture = sprite_folder + "/" + name;
            image.Color = image.Color with { A = alpha };
        }
    }

    /// <summary>Seconds as a clock's three digits, minutes then seconds: 59 reads "059", 60 reads "100".</summary>
    public static string Clock(int seconds)
    {
        seconds = Math.Max(0, seconds);
        return (seconds / 60 % 10).ToString(CultureInfo.InvariantCulture) + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
