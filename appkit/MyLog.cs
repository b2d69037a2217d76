using Engine;

namespace MyGameKit;

/// <summary>
/// The kits' fixed Japanese log lines, with the same words in English after them for a player who does not read
/// Japanese (the fixed line stays first and whole, so a search for it still finds it).
/// </summary>
public static class MyLog
{
    public static void Error(string japanese, string english) => Log.Error(InPlayersLanguage(japanese, english));

    public static void Info(string japanese, string english) => Log.Info(InPlayersLanguage(japanese, english));

    public static string InPlayersLanguage(string japanese, string english) =>
        Device.IsJapanese ? japanese : japanese + " (" + english + ")";
}
