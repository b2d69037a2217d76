using System.Globalization;

namespace Engine.Raylib.Svg;

/// <summary>
/// Numbers, number lists and lengths as SVG writes them ("1.5.5" is two numbers, "-1-2" too). Only finite numbers of
/// a sane size are taken: NaN, infinities and anything beyond <see cref="Limit"/> count as malformed.
/// </summary>
internal static class SvgNumbers
{
    public const float Limit = 1e7f;

    public static bool TryNumber(string? text, out float value)
    {
        value = 0;
        if (text == null) return false;
        var span = text.AsSpan().Trim();
        int at = 0;
        return Next(span, ref at, out value) && at == span.Length;
    }

    /// <summary>The next number of a list (separated by white space and/or one comma), or false at its end or on junk.</summary>
    public static bool Next(ReadOnlySpan<char> s, ref int at, out float value)
    {
        value = 0;
        while (at < s.Length && (char.IsWhiteSpace(s[at]) || s[at] == ',')) at++;
        int start = at;
        if (at < s.Length && s[at] is '+' or '-') at++;
        int digits = Digits(s, ref at);
        if (at < s.Length && s[at] == '.')
        {
            at++;
            digits += Digits(s, ref at);
        }
        if (digits == 0)
        {
            at = start;
            return false;
        }
        if (at < s.Length && s[at] is 'e' or 'E')
        {
            int mark = at++;
            if (at < s.Length && s[at] is '+' or '-') at++;
            if (Digits(s, ref at) == 0) at = mark; // "1em": the e belongs to a unit
        }
        if (!double.TryParse(s[start..at], NumberStyles.Float, CultureInfo.InvariantCulture, out double d) || !(Math.Abs(d) <= Limit))
        {
            at = start;
            return false;
        }
        value = (float)d;
        return true;
    }

    /// <summary>All numbers of a list; null when it holds anything else.</summary>
    public static float[]? List(string? text)
    {
        if (text == null) return null;
        var s = text.AsSpan();
        var values = new List<float>();
        int at = 0;
        while (Next(s, ref at, out float v)) values.Add(v);
        while (at < s.Length && (char.IsWhiteSpace(s[at]) || s[at] == ',')) at++;
        return at == s.Length ? values.ToArray() : null;
    }

    /// <summary>
    /// A length in user units; a percentage is of reference (the viewport's width, height or diagonal measure, or 1
    /// for a fraction of a bounding box). Null when absent or malformed.
    /// </summary>
    public static float? Length(string? text, float reference)
    {
        if (text == null) return null;
        var s = text.AsSpan().Trim();
        int at = 0;
        if (!Next(s, ref at, out float v)) return null;
        var unit = s[at..];
        float scale = unit switch
        {
            "" or "px" => 1,
            "%" => reference / 100,
            "pt" => 4f / 3,
            "pc" => 16,
            "in" => 96,
            "cm" => 96 / 2.54f,
            "mm" => 96 / 25.4f,
            _ => float.NaN,
        };
        return float.IsNaN(scale) ? null : v * scale;
    }

    /// <summary>An opacity clamped to 0..1 (a percentage allowed); fallback when absent or malformed.</summary>
    public static float Opacity(string? text, float fallback)
    {
        if (text == null) return fallback;
        string t = text.Trim();
        bool percent = t.EndsWith('%');
        if (!TryNumber(percent ? t[..^1] : t, out float v)) return fallback;
        return Math.Clamp(percent ? v / 100 : v, 0, 1);
    }

    static int Digits(ReadOnlySpan<char> s, ref int at)
    {
        int start = at;
        while (at < s.Length && char.IsAsciiDigit(s[at])) at++;
        return at - start;
    }
}
