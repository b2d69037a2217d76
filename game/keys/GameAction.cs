namespace TALVIR_2;

/// <summary>What a key or a controller button can be given to; each does what a touch could do at that moment.</summary>
public enum GameAction
{
    Back, TurnLeft, TurnRight, StepBack, FocusNext, Activate, ShowHotspots, Sound, Hints, Menu,
    ItemPrevious, ItemNext, FocusUp, FocusDown, FocusLeft, FocusRight,
}
