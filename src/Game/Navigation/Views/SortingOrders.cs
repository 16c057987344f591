namespace Navigation;

/// <summary>The layers of the game scene, from back to front. <see cref="FrontExposer"/> lies over them all.</summary>
public static class SortingOrders
{
    public const int Screen = 100;
    public const int Header = 200;

    /// <summary>Explanations that belong to a screen rather than to the popup queue.</summary>
    public const int ScreenPopup = 300;
    public const int Drawer = 400;

    /// <summary>Paused popups stand up to 1000 behind it, the active one up to 100 in front.</summary>
    public const int PopupBackground = 2000;
}
