using Ad.Installers;
using Animations;
using Authentification.Installers;
using Avatar.Installers;
using Backgrounds;
using Badges;
using BoardExtras;
using BonusWords;
using Collections;
using DailyPuzzle;
using DevTools;
using EndGame;
using Gameplay.Installers;
using Hints;
using Leaderboard.Installers;
using LevelScreen;
using PlayerSettings;
using RewardPopups;
using Shop.Installers;
using Sounds.Installers;
using TavrelNativeShare;
using TeamLeague;
using Teams;
using Tracking;
using WordDefinitions;

namespace App;

/// <summary>The game scene: one line for each feature, in the order in which they start.</summary>
public sealed class GameSceneInstaller : IInstaller
{
    public void Install(Binder container)
    {
        container.Install<PlayerDataInstaller>();
        container.Install<GameFlowInstaller>();
        container.Install<AdInstaller>();
        container.Install<GameBackgroundInstaller>();
        container.BindController<AddCurrencyAnimationBehaviour>();
        container.Install<ExposersAndUIControllersInstaller>();
        container.Install<AnalyticsInstaller>();
        container.Install<LeaderBoardInstaller>();
        container.Install<AvatarInstallers>();
        container.Install<GameplayInstaller>();
        container.Install<LevelScreenInstaller>();
        container.Install<HintsInstaller>();
        container.Install<BoardExtrasInstaller>();
        container.Install<CollectionTutorialInstaller>();
        container.Install<CollectiblesInstaller>();
        container.Install<BonusWordsInstaller>();
        container.Install<BadgesInstaller>();
        container.Install<DefinitionsInstaller>();
        container.Install<EndGameInstaller>();
        container.Install<DailyPuzzleInstaller>();
        container.Install<ShopInstaller>();
        container.Install<RewardPopupsInstaller>();
        container.Install<SoundsInstaller>();
        container.Install<SettingsInstaller>();
        container.Install<NativeShareInstaller>();
        container.Install<AuthentificationInstaller>();
        container.Install<TeamInstaller>();
        container.Install<LeagueInstaller>();
        container.Install<TeamsInstaller>();
        container.Install<OnlineExtras.OnlineExtrasInstaller>();
        container.Install<DevToolsInstaller>();
    }
}
