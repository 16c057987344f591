namespace Badges;

public interface IBadgesUnlockedStream : IStream<bool>
{
    void OnNext(bool value);
}

public sealed class BadgesUnlockedStream : SubjectStream<bool>, IBadgesUnlockedStream;

public sealed class BadgesInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.BindStream<BadgesUnlockedStream>();
        container.BindViewEntity<BadgesViewEntity, BadgesViewExposer>();
        container.BindPopupFlowEntity<BadgeUnlockPopupFlowEntity, BadgeUnlockPopupFlowExposer>();
        container.BindPopupFlowEntity<BadgesTutorialPopupFlowEntity, BadgesTutorialPopupFlowExposer>();
        container.BindController<BadgesController>();
    }
}

/// <summary>What lives as long as one view of the badges screen.</summary>
public sealed class BadgesViewInstaller(BadgesViewExposer exposer) : IInstaller
{
    public void Install(Binder container)
    {
        container.BindInstance(exposer);
        container.BindController<BadgesViewController>();
    }
}
