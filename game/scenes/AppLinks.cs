using Engine;

namespace TALVIR_2;

/// <summary>The store page, app title and hashtag that the title and ending scenes share and link to.</summary>
public static class AppLinks
{
    /// <summary>The maker's hashtag, closing every share text.</summary>
    public const string Hashtag = "#TALVIR";

    /// <summary>A space and the hashtag.</summary>
    public const string ShareTail = " " + Hashtag;

    /// <summary>This app's store page in the device's language.</summary>
    public static string StoreUrl => Device.IsJapanese ? Config.AND_APP_URL : Config.AND_APP_URL_EN;

    /// <summary>This app's title in the device's language.</summary>
    public static string AppTitle => Device.IsJapanese ? Config.APP_NAME : Config.APP_NAME_EN;
}
