using System.Numerics;
using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// Skips a death movie already seen in this save, when the player asked for it in the settings: a touch anywhere
/// over the movie (or Escape / B, as the back key closes a panel) runs the rest of the movie at once, unheard, so
/// that it ends exactly as it would have, in its result window. Lies in the overlay, as the game screen takes no
/// touch during a movie.
/// </summary>
public sealed class MovieSkip : Component
{
    public const string ObjectName = "Movie_Skip";

    /// <summary>How much faster the game clock runs while a movie is skipped: the longest movie ends in under half a second.</summary>
    public const float Speed = 20;

    TextLabel hint = null!;
    Scene? scene;

    /// <summary>True while the rest of a movie is being run through.</summary>
    public bool IsSkipping { get; private set; }

    /// <summary>Offered over the movie now playing: the skip waits for a touch or the back key.</summary>
    public bool IsOpen => SceneObject.ActiveInHierarchy && !IsSkipping;

    /// <summary>The skip (made on first use).</summary>
    public static MovieSkip Get()
    {
        var root = SceneManager.Overlay.Root;
        var obj = root.FindChild(ObjectName) ?? Build(root);
        return obj.GetComponent<MovieSkip>()!;
    }

    /// <summary>The skip while it is offered, else null.</summary>
    public static MovieSkip? Offered =>
        SceneManager.Overlay.Root.FindChild(ObjectName)?.GetComponent<MovieSkip>() is { IsOpen: true } skip ? skip : null;

    public void Offer()
    {
        scene = SceneManager.Current;
        hint.Text = Device.IsJapanese ? "タップでスキップ" : "Tap to skip";
        SceneObject.SetActive(true);
    }

    public void Skip()
    {
        if (!IsOpen) return;
        IsSkipping = true;
        hint.SceneObject.SetActive(false);
        MySound.Hushed = true;
        Time.Scale = Speed;
        Motion.Keep();
    }

    /// <summary>The movie has reached its result window: the clock and the sound come back.</summary>
    public void End()
    {
        if (IsSkipping)
        {
            Time.Scale = 1;
            MySound.Hushed = false;
            IsSkipping = false;
        }
        hint.SceneObject.SetActive(true);
        SceneObject.SetActive(false);
    }

    public override void OnUpdate()
    {
        // A scene left during the movie takes its skip with it.
        if (SceneManager.Current != scene) End();
        else if (IsSkipping) Motion.Keep();
    }

    public override void OnDestroy()
    {
        if (!IsSkipping) return;
        Time.Scale = 1;
        MySound.Hushed = false;
    }

    static SceneObject Build(SceneObject root)
    {
        var obj = new SceneObject(ObjectName);
        obj.Transform.Size = new Vector2(1080, 1920);
        obj.SetParent(root);
        obj.AddComponent(new Image { Color = new Color(0, 0, 0, 0) }); // the whole screen takes the touch
        var skip = obj.AddComponent<MovieSkip>();
        obj.AddComponent<PointerEvents>().Down.Add(skip.Skip);
        var plate = new SceneObject("Hint");
        plate.Transform.Size = new Vector2(360, 70);
        plate.SetParent(obj);
        plate.LocalPosition = new Vector3(0, -720, 0);
        plate.AddComponent(new Image { Color = Color.Hex("#15181bd9"), Raycast = false });
        var text = new SceneObject("Text");
        text.Transform.Size = new Vector2(360, 70);
        text.SetParent(plate);
        skip.hint = new TextLabel { FontSize = 36, Color = Color.Hex("#e9e2cf"), Wrap = false };
        text.AddComponent(skip.hint);
        obj.SetActive(false);
        return obj;
    }
}
