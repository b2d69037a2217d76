namespace Desktop;

public enum ScriptStepKind { Tap, TapAt, Screenshot, Quit }
