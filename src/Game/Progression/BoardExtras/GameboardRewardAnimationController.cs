using Gameplay.Exposers;

namespace BoardExtras;

/// <summary>Now and then praises a found word. A player who has a persona hears it from the persona.</summary>
public sealed class GameboardRewardAnimationController(
    CommonInjectables common,
    GameViewExposer view,
    IPlayRewardAnimationStream playRewardAnimationStream,
    IWordWritingStream wordWritingStream,
    Random random) : AbstractController<GameboardRewardAnimationController>
{
    private static readonly TimeSpan PersonaReactionTime = TimeSpan.FromSeconds(0.3);

    private GameboardRewardAnimationExposer? latest;

    protected override void InitializeController()
    {
        if (Experiments.IsTestingAvatarOnBoard(common.UserData))
        {
            common.FoundWordStream.Values
                .Where(found => found.ValidationStatus == ValidationStatus.Valid)
                .Delay(PersonaReactionTime)
                .Subscribe(_ => MaybePraise(view.PersonaExposer.GameboardRewardAnimations))
                .AddTo(Disposable);
            return;
        }

        // The board's praise stands where the word being swiped shows, and gives way to it.
        playRewardAnimationStream.Values
            .Where(_ => !wordWritingStream.IsWriting)
            .Subscribe(_ => MaybePraise(view.GameboardRewardAnimationSerializer))
            .AddTo(Disposable);
        wordWritingStream.Subscribe(_ => latest?.Stop()).AddTo(Disposable);
    }

    private void MaybePraise(GameboardRewardAnimationSerializer set)
    {
        if (random.Next(100) < common.Config.GetLong("game_reward_probability_percents"))
        {
            latest?.Stop();
            latest = set.GameboardRewardAnimations[random.Next(set.GameboardRewardAnimations.Count)];
            latest.Play();
        }
    }
}
