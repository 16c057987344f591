namespace Badges;

/// <summary>A medal with its rank's emblem, above the total that earns it.</summary>
public class BadgeBehaviour : Column
{
    private readonly Label milestoneText = new(default, Theme.Value with { Size = 20 });

    public BadgeBehaviour(float side)
    {
        IconImage = new Image(side: side * 0.46f);
        BackgroundImage = new Image(side: side) { IconImage.CenteredAt(Anchor.Center, 0, side * 0.02f) };
        this.With(BackgroundImage, milestoneText);
    }

    public Image BackgroundImage { get; }

    public Image IconImage { get; }

    public int MilestoneCount { get; private set; }

    public void Configure(Picture backgroundSprite, Picture iconSprite, int milestone, bool isUnlocked)
    {
        (BackgroundImage.Picture, IconImage.Picture, IconImage.Active) = (backgroundSprite, iconSprite, isUnlocked);
        (MilestoneCount, milestoneText.Text) = (milestone, Kit.Number(milestone));
        milestoneText.Color = isUnlocked ? Theme.Ink : Theme.QuietInk;
    }
}

/// <summary>A badge in a popup. Until it is earned it lies under a cover, which an animation can take off.</summary>
public sealed class BonusWordsPopupBadgeBehaviour : BadgeBehaviour
{
    public BonusWordsPopupBadgeBehaviour(float side) : base(side) => BackgroundOffImage = new Image(side: side).AddTo(BackgroundImage);

    public Image BackgroundOffImage { get; }

    public void Configure(int milestone, bool isUnlocked, Picture backgroundSprite, Picture backgroundSpriteOff, Picture badgeSprite)
    {
        Configure(backgroundSprite, badgeSprite, milestone, isUnlocked: true);
        (BackgroundOffImage.Picture, BackgroundOffImage.Active) = (backgroundSpriteOff, !isUnlocked);
    }
}
