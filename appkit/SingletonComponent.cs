using Engine;

namespace MyGameKit;

/// <summary>A component that exists once per scene, reached through <see cref="Get"/>.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    protected static T? instance;

    /// <summary>The scene's instance; a destroyed one counts as absent and is searched for again.</summary>
    public static T? Get
    {
        get
        {
            if (instance == null || instance.IsDestroyed) instance = SceneManager.FindObjectOfType<T>();
            if (instance == null) MyLog.Error(typeof(T).Name + "がアタッチされているGameObjectがシーンに存在しないよ", $"no object in the scene has a {typeof(T).Name}");
            return instance;
        }
    }

    public override void OnCreate()
    {
        var kept = Get;
        // An instance on an inactive object is not found; it stays, since no other one is there to take over.
        if (kept == null || kept == this) return;
        Destroy();
        MyLog.Error(typeof(T).Name + "は" + kept.Name + "にアタッチされているので破棄したよ", $"{kept.Name} already has the {typeof(T).Name}, so this one was destroyed");
    }
}
