namespace Engine.Tests;

/// <summary>A component that throws in the steps it is told to, as a game's bug would.</summary>
public sealed class Faulty : Component, IPointerDownHandler, IPointerClickHandler
{
    public List<string> fails = new();

    public override void OnCreate() => Fail("create");
    public override void OnStart() => Fail("start");
    public override void OnUpdate() => Fail("update");
    public override void OnDestroy() => Fail("destroy");
    public void OnPointerDown() => Fail("down");
    public void OnPointerClick() => Fail("click");

    void Fail(string step)
    {
        if (fails.Contains(step)) throw new InvalidOperationException($"{step} fails on purpose");
    }
}
