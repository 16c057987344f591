namespace Game.Tests.Navigation;

public sealed class PopupTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start(new() { Offline = true, Profile = profile => profile.AtLevel(5) });

    private bool TakesInput => game.Get<INavigationManager>().IsIdle && game.CanTap("ToGameButton");

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnlyTheFrontPopupHearsThePlayerAndEachAnswersItsOwnCaller()
    {
        List<string> heard = [];
        var messages = game.Get<SimpleMessageNormalPriorityPopupFlowEntity>();
        messages.DisplayMessage("First").Subscribe(_ => heard.Add("first"));
        messages.DisplayMessage("Second").Subscribe(_ => heard.Add("second"));
        game.Settle();
        var question = game.Get<ConfirmCancelWithResultHighPriorityPopupFlowEntity>();
        question.DisplayMessage("Sure?", "Yes").Subscribe(answer => heard.Add($"{answer}"));
        question.DisplayMessage("Really?").Subscribe(answer => heard.Add($"{answer}"));

        Assert.Equal(["ConfirmButton", "CancelButton"], game.Settle().Buttons.Select(name => name.Replace("Close", "Cancel")));
        game.Sounds.Clear();
        game.Press("Yes").Back().Settle();
        Assert.Equal(["click"], game.Sounds);
        Assert.Contains("First", game.VisibleTexts);

        game.Back().Settle().Press("CloseButton");
        Assert.Equal(["True", "False", "first", "second"], heard);
        Assert.True(TakesInput);
        Assert.Empty(game.FindAll<PopupFlowExposer>());
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(0.05)]
    [InlineData(0.15)]
    public void BackWhileAPopupSpringsOpenClosesItOnceItIsOpen(double seconds)
    {
        game.Get<SimpleMessageNormalPriorityPopupFlowEntity>().DisplayMessage("Hello").Subscribe();
        game.WaitUntil(() => game.FindAll<PopupFlowExposer>().Count > 0).Wait(seconds);
        Assert.Single(game.Popups);

        game.Back().Settle();

        // Answered once: a second answer would have asked whether to quit.
        Assert.Empty(game.Popups);
        Assert.True(TakesInput);
    }

    [Theory]
    [InlineData("CreateExposer", "No object loaded for address Test/Popup")]
    [InlineData("ConfigureExposer", "ConfigureExposer")]
    [InlineData("OnBeforeOpen", "OnBeforeOpen")]
    [InlineData("LivingLoop", "Living loop of Popup CoffeeBreak raises an exception")]
    [InlineData("OnBeforeClose", "Living loop of Popup CoffeeBreak raises an exception")]
    public void APopupThatFailsGivesEverythingBackAndTheNextOneShows(string failingStep, string logged)
    {
        var popup = Bind<FragilePopup>();
        popup.FailingStep = failingStep;
        var closes = 0;
        popup.DisplayAndGetClosedStream().Subscribe(_ => closes++);
        game.Get<SimpleMessageNormalPriorityPopupFlowEntity>().DisplayMessage("Next");

        game.WaitUntil(() => game.VisibleTexts.Contains("Next")).Press("CloseButton");

        Assert.Equal(1, closes);
        Assert.True(TakesInput);
        Assert.Contains(game.Errors, error => error.Contains(logged));
        Assert.Empty(game.Stage.Root.FindAll<PopupFlowExposer>());
    }

    [Fact]
    public void TheLoadingPopupSkipsQuickWorkIgnoresBackAndEndsWithItsOperation()
    {
        var loading = game.Get<LoadingPopupFlowEntity>();
        using CancellationTokenSource quick = new(), slow = new();
        loading.DisplayWithNetworkDelay(quick.Token);
        loading.DisplayWithNetworkDelay(slow.Token);
        Assert.Empty(game.Wait(1.4).Popups);

        quick.Cancel();
        Assert.Equal(["Loading"], game.Wait(1).Back().Wait(1).Popups);

        slow.Cancel();
        game.Wait(1);
        Assert.True(TakesInput);
    }

    [Fact]
    public void AGiftIgnoresBackAndPaysOnceHoweverOftenItIsPressed()
    {
        var coins = game.Get<CurrenciesCurrentValueController>().GetCurrencyCurrentValue(CurrencyType.Coins);
        var before = coins.CurrentValue;
        var gift = Bind<GiftPopup>();
        gift.TransactionValue = 70;
        gift.Display();
        var button = game.Settle().Back().Settle().Find<SimpleTransactionPopupFlowExposer>().AcceptTransactionButton.WorldCenter;

        game.TapAt(button).TapAt(button).Settle();

        Assert.Equal((before + 70, 0), (coins.CurrentValue, gift.TransactionValue));
        Assert.Empty(game.Popups);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(40)]
    public void TheSceneCanEndWhileAPopupLoadsOpensOrWaits(int frames)
    {
        game.Get<ConfirmCancelWithResultHighPriorityPopupFlowEntity>().DisplayMessage("Sure?");
        game.Time.Step(frames);

        game.Get<ISceneLoaderStream>().LoadScene(new SceneData(SceneData.StartUpScene));
        game.WaitUntil(() => game.Host.Application.SceneIndex == SceneData.StartUpScene).Settle();

        Assert.True(TakesInput);
        Assert.Equal(["Quit"], game.Back().Settle().Popups);
        Assert.Empty(game.Errors);
    }

    private T Bind<T>() where T : class => game.Get<Context>().CreateChild(container => container.Bind<T>()).Resolve<T>();

    private sealed class FragilePopup : PopupFlowEntity<LoadingPopupFlowExposer>
    {
        public string FailingStep { get; set; } = "";

        public override PopupFlowEntityId Id => PopupFlowEntityId.CoffeeBreak;

        protected override string PopupAddress => "Test/Popup";

        protected override LoadingPopupFlowExposer CreateExposer()
        {
            Step();
            return new();
        }

        protected override void ConfigureExposer(PopupFlowToken token, LoadingPopupFlowExposer exposer) => Step();

        protected override void OnBeforeOpen(PopupFlowToken token, LoadingPopupFlowExposer exposer) => Step();

        protected override Task LivingLoop(LoadingPopupFlowExposer exposer, PopupFlowToken token, CancellationToken cancellationToken)
        {
            CommonInjectables.NavigationBlockedStream.BlockNavigation(true);
            Step();
            return Close(token);
        }

        protected override void OnBeforeClose(PopupFlowToken token, LoadingPopupFlowExposer exposer) => Step();

        private void Step([System.Runtime.CompilerServices.CallerMemberName] string name = "")
        {
            if (name == FailingStep)
            {
                throw new InvalidOperationException(name);
            }
        }
    }

    private sealed class GiftPopup : SimpleTransactionPopupFlowEntity<SimpleTransactionPopupFlowExposer>
    {
        public override PopupFlowEntityId Id => PopupFlowEntityId.AuthGift;

        protected override string PopupAddress => "Test/Gift";

        protected override SimpleTransactionPopupFlowExposer CreateExposer() => new(Texts.Popups.Ok, Texts.Popups.Ok);
    }
}
