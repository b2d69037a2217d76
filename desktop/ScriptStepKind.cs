/*
 * Tells ScriptRunner.Run which action to perform; Script.ParseLine chooses it.
 */
namespace Desktop;

public enum ScriptStepKind { Tap, TapAt, Press, Lift, Key, Hold, Release, Pad, PadHold, PadRelease, Screenshot, Costs, Load, Data, Lang, Quit }
