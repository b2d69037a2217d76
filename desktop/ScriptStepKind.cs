namespace Desktop;

public enum ScriptStepKind { Tap, TapAt, Screenshot, Load, Quit }
