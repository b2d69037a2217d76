namespace Engine;

/// <summary>Facts about the machine the game runs on, and the platform services behind the game.</summary>
public static class Device
{
    /// <summary>"ja" or "en": Japanese when the system culture is Japanese, unless the command line says otherwise.</summary>
    public static string Language { get; set; } = FromCulture();

    public static bool IsJapanese => Language == "ja";

    /// <summary>The app's version text, e.g. "1.0.0".</summary>
    public static string AppVersion { get; set; } = "1.0.0";

    /// <summary>Whether the network can be reached (adverts need it).</summary>
    public static bool IsReachable { get; set; } = true;

    public static int TargetFrameRate { get; set; } = 60;

    public static IPlatform Platform { get; set; } = new RecordingPlatform();

    public static string FromCulture() =>
        System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName == "ja" ? "ja" : "en";
}
