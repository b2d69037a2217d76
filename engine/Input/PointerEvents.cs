namespace Engine;

/// <summary>Pointer handlers added by code or bound in the scene; handlers accumulate and run in the order added.</summary>
public sealed class PointerEvents : Component, IPointerDownHandler, IPointerClickHandler, IPointerExitHandler
{
    public List<Action> Down { get; set; } = new();
    public List<Action> Click { get; set; } = new();
    public List<Action> Exit { get; set; } = new();

    internal bool HandlesDown => Down.Count > 0;
    internal bool HandlesClick => Click.Count > 0;
    internal bool HandlesExit => Exit.Count > 0;

    public void OnPointerDown() => Run(Down, nameof(Down));
    public void OnPointerClick() => Run(Click, nameof(Click));
    public void OnPointerExit() => Run(Exit, nameof(Exit));

    void Run(List<Action> handlers, string kind)
    {
        // A handler may add more handlers; those run from the next event on. One that throws leaves the others.
        int count = handlers.Count;
        for (int i = 0; i < count; i++)
        {
            try { handlers[i](); }
            catch (Exception e) { Faults.Report(e, this, $"{kind} handler {i + 1}"); }
        }
    }
}
