namespace Desktop;

public enum ScriptStepKind { Tap, TapAt, Press, Lift, Key, Hold, Release, Screenshot, Load, Data, Lang, Quit }
