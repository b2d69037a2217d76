namespace Desktop;

public enum ScriptStepKind { Tap, TapAt, Press, Lift, Key, Hold, Release, Pad, Screenshot, Costs, Load, Data, Lang, Quit }
