namespace Desktop;

public enum ScriptStepKind { Tap, TapAt, Key, Hold, Release, Screenshot, Load, Data, Lang, Quit }
