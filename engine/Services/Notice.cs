using System.Numerics;

namespace Engine;

/// <summary>A short line of text over everything near the bottom of the screen, fading out after a while.</summary>
public static class Notice
{
    public const string BackgroundPicture = "Images/UI/Toast";

    public static string? Current { get; private set; }

    public static void Show(string text, float seconds = 2.5f)
    {
        Current = text;
        var overlay = SceneManager.Overlay.Root;
        overlay.FindChild("Notice")?.Destroy();
        var notice = new SceneObject("Notice");
        notice.Transform.LocalPosition = new Vector3(0, 300, 0);
        notice.Transform.Size = new Vector2(800, 120);
        var group = notice.AddComponent<Group>();
        group.BlocksInput = false;
        var bg = notice.AddComponent<Image>();
        bg.Color = Resources.PictureExists(BackgroundPicture) ? Color.White : new Color(0.08f, 0.09f, 0.1f, 0.9f);
        bg.Picture = Resources.PictureExists(BackgroundPicture) ? BackgroundPicture : "";
        var label = new SceneObject("Text");
        // The toast picture keeps a lamp on its left; the words sit right of it.
        label.Transform.LocalPosition = new Vector3(20, 4, 0);
        label.Transform.Size = new Vector2(700, 110);
        var t = label.AddComponent<TextLabel>();
        t.Text = text;
        t.FontSize = 36;
        t.Color = Color.Hex("#e9e2cf");
        label.SetParent(notice);
        notice.SetParent(overlay);
        Tween.Sequence().AppendInterval(seconds).Append(Tween.Fade(group, 0, 0.4f))
            .AppendCallback(() => { notice.Destroy(); if (Current == text) Current = null; })
            .BindTo(notice).SetUnscaled();
    }
}
