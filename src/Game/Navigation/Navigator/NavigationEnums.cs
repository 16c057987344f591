namespace Navigation;

/// <summary>The step that the navigator is in. A transition runs through them from first to last.</summary>
public enum NavigationState
{
    WaitingClosingWarmup = 0,
    WaitingOpeningWarmup = 1,
    Transiting = 2,
    WaitingClosedValidation = 3,
    WaitingOpenedValidation = 4,
    ReadyToTransit = 5,
}

/// <summary>Where one screen stands within a transition.</summary>
public enum TransitionState
{
    WaitForOpening = 0,
    Opening = 1,
    Opened = 2,
    WaitForClosing = 3,
    Closing = 4,
    Closed = 5,
    None = 6,
}

/// <summary>The order of the leaving screen's and the arriving screen's animations.</summary>
public enum TransitionType
{
    CloseOpen = 0,
    OpenClose = 1,
    Cross = 2,
}

public enum TransitionResult
{
    Valid = 0,
    InvalidIsTransiting = 1,
    InvalidWrongFrom = 2,
    InvalidIsPaused = 3,
    InvalidGoToSelf = 4,
    InvalidNoBackAvailable = 5,
}
