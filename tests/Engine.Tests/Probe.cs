/*
 * Makes engine callbacks visible to tests: each one appends its verb and the label from the scene
 * YAML.
 */
namespace Engine.Tests;

/// <summary>A component that writes its life-cycle steps into a shared journal.</summary>
public sealed class Probe : Component, IPointerDownHandler, IPointerClickHandler
{
    /// <summary>
    /// Shared by all probes, so it shows order across objects; it outlives a test unless cleared.
    /// </summary>
    public static readonly List<string> Journal = new();

    public string label = "";

    public override void OnCreate() => Journal.Add("create " + label);
    public override void OnStart() => Journal.Add("start " + label);
    public override void OnUpdate() => Journal.Add("update " + label);
    public override void OnDestroy() => Journal.Add("destroy " + label);
    public void OnPointerDown() => Journal.Add("down " + label);
    public void OnPointerClick() => Journal.Add("click " + label);
}
