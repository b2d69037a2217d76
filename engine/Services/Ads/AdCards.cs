/*
 * Turns an advert's kind, size and non-personalised flag into a tree of scene objects under the
 * overlay root. Banner and FullScreen each create a parentless root with Box, hang shapes and text
 * on it through Box and Label, and attach it to the overlay last. Children added later lie over
 * earlier ones, so the order of calls is the layering. No card is remembered here: the caller gets
 * the objects back and must destroy them. Positions are offsets from the centre of a 1080 × 1920
 * canvas, with y growing upwards.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Builds the studio's advert cards on the overlay: a house advert for our own game, dark with warning-yellow accents.
/// With the UI art present the pictures carry the shapes; without it flat rectangles stand in for them.
/// </summary>
internal static class AdCards
{
    public const string BannerPicture = "Images/UI/Ad_Banner";
    public const string InterstitialPicture = "Images/UI/Ad_Interstitial";
    public const string RewardedPicture = "Images/UI/Ad_Rewarded";
    public const string ClosePicture = "Images/UI/Btn_Close";
    /// <summary>
    /// These names are looked up, not just labels: AdService.ShowingCardClose finds the open card
    /// and its button by them, and Box lets a child take touches only when it is called
    /// CloseButton.
    /// </summary>
    public const string InterstitialCard = "Ad_Interstitial", RewardedCard = "Ad_Rewarded", CloseButton = "Close_Button";

    public static readonly Color Dark = Color.Hex("#15181b");
    public static readonly Color Darker = Color.Hex("#0d0f11");
    public static readonly Color Panel = Color.Hex("#1f2b2c");
    public static readonly Color Yellow = Color.Hex("#e0b31a");
    public static readonly Color Teal = Color.Hex("#4fd1c5");
    public static readonly Color Paper = Color.Hex("#e9e2cf");
    public static readonly Color Grey = Color.Hex("#9aa3ab");

    /// <summary>
    /// Read afresh on each use, so a language change reaches the next card built, while a card
    /// already showing keeps its text.
    /// </summary>
    static bool Ja => Device.IsJapanese;

    public static string GameTitle => Ja ? "エスケープ・フロム・タルヴィル" : "ESCAPE FROM TALVIR";
    public static string Tagline => Ja ? "閉じ込められた。出口を探せ。" : "Locked in. Find the way out.";
    public static string NonPersonalizedNote => Ja ? "パーソナライズされていない広告" : "Non-personalised advert";
    public static string HouseNote => Ja ? "スタジオからのお知らせ" : "A house advert from our studio";

    public static string RewardIn(int seconds) => Ja ? $"あと{seconds}秒で報酬" : $"Reward in {seconds}";

    public static string RewardReady => Ja ? "報酬を獲得！閉じて受け取る" : "Reward earned! Close to collect";

    /// <summary>The banner strip: full width in the bottom (or top) band.</summary>
    public static SceneObject Banner(AdSize size, AdPosition position, bool nonPersonalized)
    {
        // The canvas runs from -960 to 960 and a box is placed by its centre, so half the height
        // keeps the strip flush with the edge: a height of 140 gives 890 at the top and -890
        // otherwise.
        float y = position == AdPosition.Top ? 960 - size.Height / 2 : -960 + size.Height / 2;
        var card = Box(null, "Ad_Banner", new Vector2(0, y), new Vector2(size.Width, size.Height), Dark, BannerPicture);
        // The layout below is drawn for a 1080 × 140 strip and scaled to the size asked for. A 640
        // × 100 banner gives sx 0.59 and sy 0.71, so the title's font drops from 40 to about 28.6.
        float sx = size.Width / 1080f, sy = size.Height / 140f;
        if (!Resources.PictureExists(BannerPicture))
        {
            Box(card, "Accent", new Vector2(0, 68 * sy), new Vector2(size.Width, 4 * sy), Teal);
            Box(card, "Logo", new Vector2(-454 * sx, 0), new Vector2(92 * sx, 92 * sy), Yellow);
            Box(card, "Text_Box", new Vector2(-40 * sx, 0), new Vector2(660 * sx, 96 * sy), Darker);
            Box(card, "Play_Pill", new Vector2(415 * sx, 0), new Vector2(190 * sx, 80 * sy), Yellow);
        }
        Label(card, "Title", new Vector2(-40 * sx, 18 * sy), new Vector2(640 * sx, 50 * sy), GameTitle, 40 * sy, Yellow);
        // The line under the title reads at 12 px in a 450 × 800 window.
        Label(card, "Note", new Vector2(-40 * sx, -26 * sy), new Vector2(640 * sx, 40 * sy),
            nonPersonalized ? NonPersonalizedNote : Tagline, 31 * sy, nonPersonalized ? Paper : Grey);
        // The banner picture draws a play symbol on its pill; the flat stand-in needs the word.
        if (!Resources.PictureExists(BannerPicture))
            Label(card, "Play", new Vector2(430 * sx, 0), new Vector2(120 * sx, 60 * sy), Ja ? "遊ぶ" : "PLAY", 34 * sy, Dark);
        card.SetParent(SceneManager.Overlay.Root);
        return card;
    }

    /// <summary>A full-screen card with a close button in the top-right corner; returns the card and its close button.</summary>
    public static (SceneObject Card, Button Close, TextLabel Corner) FullScreen(AdKind kind, bool nonPersonalized, Action onClose)
    {
        string picture = kind == AdKind.Rewarded ? RewardedPicture : InterstitialPicture;
        var card = Box(null, kind == AdKind.Rewarded ? RewardedCard : InterstitialCard, Vector2.Zero, new Vector2(1080, 1920), Darker, picture);
        // Back to front: Emblem_Inner has to follow Emblem, covering its middle to leave a yellow
        // ring 40 units wide, and the panels must exist before the labels that sit on them.
        if (!Resources.PictureExists(picture))
        {
            Box(card, "Top_Bar", new Vector2(0, 860), new Vector2(1080, 200), Dark);
            Box(card, "Corner_Pill", new Vector2(-360, 860), new Vector2(280, 120), Panel);
            Box(card, "Card", new Vector2(0, -180), new Vector2(960, 1400), Panel);
            Box(card, "Emblem", new Vector2(0, 200), new Vector2(420, 420), Yellow);
            Box(card, "Emblem_Inner", new Vector2(0, 200), new Vector2(340, 340), Dark);
            Box(card, "Text_Panel", new Vector2(0, -350), new Vector2(840, 220), Darker);
            Box(card, "Play_Pill", new Vector2(0, -565), new Vector2(560, 130), Yellow);
            Box(card, "Bottom_Bar", new Vector2(0, -850), new Vector2(1080, 220), Dark);
        }
        if (!Resources.PictureExists(picture))
        {
            Box(card, "Ad_Badge", new Vector2(0, 860), new Vector2(110, 64), Yellow);
            Label(card, "Ad_Badge_Text", new Vector2(0, 860), new Vector2(110, 64), Ja ? "広告" : "AD", 36, Dark);
        }
        // Handed back to the caller because a rewarded advert passes it on to its countdown. The
        // opening "5" is a literal that matches AdService.RewardSeconds, so change the two
        // together.
        var corner = Label(card, "Corner_Text", new Vector2(-300, 860), new Vector2(200, 100),
            kind == AdKind.Rewarded ? "5" : (Ja ? "広告" : "Advert"), 40, Paper);
        Label(card, "Title", new Vector2(0, -300), new Vector2(800, 100), GameTitle, Ja ? 56 : 72, Yellow);
        Label(card, "Tagline", new Vector2(0, -395), new Vector2(800, 70), Tagline, 40, Paper);
        Label(card, "Play", new Vector2(0, -565), new Vector2(520, 110), Ja ? "今すぐ遊ぶ" : "PLAY NOW", 56, Dark);
        // The non-personalised note takes the place of the house note, in yellow rather than grey;
        // the banner swaps out its tagline in the same way.
        Label(card, "Note", new Vector2(0, -850), new Vector2(1000, 120), nonPersonalized ? NonPersonalizedNote : HouseNote,
            40, nonPersonalized ? Yellow : Grey);

        var close = Box(card, CloseButton, new Vector2(420, 860), new Vector2(140, 140), Yellow,
            Resources.PictureExists(ClosePicture) ? ClosePicture : "");
        // The letter is needed only on the flat square, and as a child of the button it goes
        // wherever the button goes.
        if (!Resources.PictureExists(ClosePicture)) Label(close, "X", Vector2.Zero, new Vector2(140, 140), "X", 80, Dark);
        var button = close.AddComponent<Button>();
        // Pressing the button only runs onClose; taking the card off the overlay is left to that
        // callback, as FullScreenAd.Close does.
        button.OnClick.Add(onClose);

        card.SetParent(SceneManager.Overlay.Root);
        return (card, button, corner);
    }

    /// <summary>An image rectangle: the picture when it exists, a flat colour otherwise.</summary>
    public static SceneObject Box(SceneObject? parent, string name, Vector2 pos, Vector2 size, Color flat, string picture = "")
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = new Vector3(pos, 0);
        o.Transform.Size = size;
        var image = o.AddComponent<Image>();
        // An empty name means a plain rectangle and skips the lookup; a named picture that is
        // missing ends up the same way, in the flat colour.
        bool hasPicture = picture.Length > 0 && Resources.PictureExists(picture);
        image.Picture = hasPicture ? picture : "";
        image.Color = hasPicture ? Color.White : flat;
        // Only the card itself and its close button take touches, so nothing below the card is touched through it.
        image.Raycast = parent == null || name == CloseButton;
        if (parent != null) o.SetParent(parent);
        return o;
    }

    /// <summary>
    /// Adds text as the newest child of parent, so it lies over the shapes made before it. The
    /// component is returned rather than its object, letting a caller change the text later.
    /// </summary>
    public static TextLabel Label(SceneObject parent, string name, Vector2 pos, Vector2 size, string text, float fontSize, Color color)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = new Vector3(pos, 0);
        o.Transform.Size = size;
        var label = o.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        o.SetParent(parent);
        return label;
    }
}
