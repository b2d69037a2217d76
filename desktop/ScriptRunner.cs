using Engine;
using Engine.Raylib;

namespace Desktop;

/// <summary>
/// Carries out a script as the game runs: after each frame, every step whose time has come. Taps go to the next
/// frame as a press and release on one spot, through the real hit testing; a press holds the pointer down on an
/// object until a lift lets it go there; keys and controller buttons go to the next frame as well. The run ends after the last step.
/// </summary>
public sealed class ScriptRunner
{
    const float Epsilon = 1e-4f;

    readonly Script script;
    int next;
    System.Numerics.Vector2 pressedAt;

    public ScriptRunner(Script script) => this.script = script;

    public bool Finished => next >= script.Steps.Count;

    public void AfterFrame(FrameLoop loop)
    {
        while (next < script.Steps.Count && script.Steps[next].Time <= Time.UnscaledNow + Epsilon)
        {
            var step = script.Steps[next++];
            Run(step, loop);
            if (loop.QuitRequested) return;
        }
        // On the real clock the window may sleep: it wakes for the next step.
        if (next < script.Steps.Count) Motion.WakeAtUnscaled(script.Steps[next].Time);
    }

    void Run(ScriptStep step, FrameLoop loop)
    {
        switch (step.Kind)
        {
            case ScriptStepKind.Tap:
                Tap(loop.Host, Target(step).Transform.WorldCentre);
                break;
            case ScriptStepKind.Press:
                pressedAt = Target(step).Transform.WorldCentre;
                loop.Host.PointerDown(pressedAt);
                break;
            case ScriptStepKind.Lift:
                loop.Host.PointerUp(pressedAt);
                break;
            case ScriptStepKind.TapAt:
                Tap(loop.Host, step.Position);
                break;
            case ScriptStepKind.Key:
                loop.Host.KeyDown(step.Key);
                loop.Host.KeyUp(step.Key);
                break;
            case ScriptStepKind.Pad:
                loop.Host.PadDown(step.Pad);
                loop.Host.PadUp(step.Pad);
                break;
            case ScriptStepKind.PadHold:
                loop.Host.PadDown(step.Pad);
                break;
            case ScriptStepKind.PadRelease:
                loop.Host.PadUp(step.Pad);
                break;
            case ScriptStepKind.Hold:
                loop.Host.KeyDown(step.Key);
                break;
            case ScriptStepKind.Release:
                loop.Host.KeyUp(step.Key);
                break;
            case ScriptStepKind.Screenshot:
                if (!loop.SaveScreenshot(step.Argument))
                    throw new ScriptFailure($"{script.File}:{step.Line}: the screenshot {step.Argument} could not be saved");
                break;
            case ScriptStepKind.Costs:
                if (!loop.WriteCosts(step.Argument))
                    throw new ScriptFailure($"{script.File}:{step.Line}: the listing {step.Argument} could not be written");
                break;
            case ScriptStepKind.Load:
                // As the game asks for one: the scene comes at the end of the next frame.
                SceneManager.Load(step.Argument);
                break;
            case ScriptStepKind.Data:
                // Another player's saves from now on (routes played one after another in one run).
                string dir = Path.GetFullPath(step.Argument);
                try { Directory.CreateDirectory(dir); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    throw new ScriptFailure($"{script.File}:{step.Line}: the data folder {step.Argument} cannot be made: {e.Message}");
                }
                KeyValueStore.Close();
                KeyValueStore.Open(Path.Combine(dir, EngineHost.StoreFileName));
                Log.Info($"Script: saved data now in {dir}");
                break;
            case ScriptStepKind.Lang:
                Device.Language = step.Argument;
                break;
            case ScriptStepKind.Quit:
                loop.Quit();
                break;
        }
    }

    SceneObject Target(ScriptStep step)
    {
        var scene = SceneManager.Current;
        return scene?.Root.Find(step.Argument)
            ?? throw new ScriptFailure($"{script.File}:{step.Line}: there is no object '{step.Argument}' in the scene {scene?.Name ?? "(none)"}");
    }

    static void Tap(EngineHost host, System.Numerics.Vector2 canvas)
    {
        host.PointerDown(canvas);
        host.PointerUp(canvas);
    }
}
