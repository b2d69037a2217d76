using Engine;

namespace MyGameKit;

/// <summary>A panel, popup or close-up that the back key can close as its own close button would.</summary>
public interface IClosable
{
    /// <summary>Shown and not yet closing.</summary>
    bool IsOpen { get; }

    /// <summary>False while it must not be closed (an animation of its own is running).</summary>
    bool CanClose => true;

    /// <summary>Closes it as its close button or background does, sound included.</summary>
    void Close();

    /// <summary>Hides it at once, without its sound or animation, whatever it is doing (a death closes what is open).</summary>
    void Dismiss()
    {
        if (this is Component { IsDestroyed: false } own) own.SceneObject.SetActive(false);
    }
}
