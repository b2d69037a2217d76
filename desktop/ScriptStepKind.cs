/*
 * Set by Script.ParseLine and switched on by ScriptRunner.Run, so a new kind needs a case in both.
 */
namespace Desktop;

public enum ScriptStepKind { Tap, TapAt, Press, Lift, Key, Hold, Release, Screenshot, Costs, Load, Data, Lang, Quit }
