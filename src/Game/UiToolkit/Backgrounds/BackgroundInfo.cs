namespace Backgrounds;

public interface IBackgroundInfo
{
    /// <summary>The picture, which fills whatever size it is shown at.</summary>
    Picture Prefab { get; }

    /// <summary>Where it was loaded from.</summary>
    string Address { get; set; }
}

public interface IHomeBackgroundInfo : IBackgroundInfo;

public interface IGameBackgroundInfo : IBackgroundInfo
{
    Color RackColor { get; }

    Color RackReflectColor { get; }
}

public sealed record HomeBackgroundBehaviour(Picture Prefab) : IHomeBackgroundInfo
{
    public string Address { get; set; } = "";
}

public sealed record GameBackgroundBehaviour(Picture Prefab, Color RackColor, Color RackReflectColor) : IGameBackgroundInfo
{
    public string Address { get; set; } = "";
}
