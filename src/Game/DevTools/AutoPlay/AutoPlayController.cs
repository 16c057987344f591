using System.Threading.Channels;
using Gameplay.Behaviours;
using Gameplay.Exposers;

namespace AutoPlay;

/// <summary>One wish to have levels played. Higher speeds glide faster between letters; the pauses between words stay.</summary>
public sealed record AutoPlayRequest(float Speed);

/// <summary>
/// A developer's tool that plays by itself: for the level in play it finds the rack letters of each word left and swipes them with a
/// pointer of its own, as a finger would, one word after another, then waits for the next level. Nothing in the game binds it; whoever
/// does binds a channel of <see cref="AutoPlayRequest"/> with it and calls <see cref="LaunchAutoPlay"/>.
/// </summary>
public sealed class AutoPlayController(
    GameViewExposer gameViewExposer,
    UserData userData,
    ILevelDataLoadedStream levelDataLoadedStream,
    ChannelWriter<AutoPlayRequest> channelWriter,
    ChannelReader<AutoPlayRequest> channelReader,
    Stage stage,
    FrameLoop loop) : AbstractController<AutoPlayController>
{
    private const float PausePerLevel = 3;
    private const float PausePerWord = 5;
    private const float PositionsPerSecond = 50;

    private readonly Dictionary<int, List<int>> rackLettersIndex = [];
    private readonly CancellationTokenSource source = new();
    private RackLetters? rackLetters;
    private bool autoPlayLaunched;
    private LevelData? lastLoadedLevelData;
    private Vector2 position;

    /// <summary>Asks for play at that speed. It starts after a pause, from the level in play.</summary>
    public void LaunchAutoPlay(float speed) => channelWriter.TryWrite(new AutoPlayRequest(speed));

    /// <summary>Stops once the level in play is done and the next one has loaded.</summary>
    public void CancelAutoPlay() => autoPlayLaunched = false;

    public override void Dispose()
    {
        source.Cancel();
        source.Dispose();
        base.Dispose();
    }

    /// <summary>The rack letters, by their place in the level's letters, that spell each word still to find.</summary>
    public static Dictionary<int, List<int>> LettersOfWordsLeft(LevelData level)
    {
        var letters = level.Letters;
        var words = new Dictionary<int, List<int>>();
        foreach (var (index, word) in level.PuzzleData.CodedWords.Index())
        {
            if (level.SavedData.DiscoveredWords.Contains((byte)index))
            {
                continue;
            }

            var path = new List<int>();
            foreach (var character in word.Text)
            {
                var place = Enumerable.Range(0, letters.Length).FirstOrDefault(k => letters[k] == character && !path.Contains(k), -1);
                if (place >= 0)
                {
                    path.Add(place);
                }
            }

            words[index] = path;
        }

        return words;
    }

    protected override void InitializeController()
    {
        levelDataLoadedStream.Subscribe(level => lastLoadedLevelData = level).AddTo(Disposable);
        lastLoadedLevelData = levelDataLoadedStream.Current;
        MainLoop(source.Token).Forget();
    }

    private async Task MainLoop(CancellationToken token)
    {
        try
        {
            while (!token.IsCancellationRequested)
            {
                while (channelReader.TryRead(out _))
                {
                }

                autoPlayLaunched = true;
                var request = await channelReader.ReadAsync(token);
                await Delay(PausePerLevel, token);
                while (autoPlayLaunched)
                {
                    await PlayLevel(request.Speed, token);
                    userData.GameCountSinceSpecialOffer = 0;
                    await levelDataLoadedStream.Values.NextAsync(token);
                    await Delay(PausePerLevel, token);
                }
            }
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
        }
    }

    private async Task PlayLevel(float speed, CancellationToken token)
    {
        rackLettersIndex.Clear();
        rackLetters = gameViewExposer.GameRackExposer.RackLetters;
        if (lastLoadedLevelData is not { } level)
        {
            Debug.LogWarning($"{Tag} No level is loaded");
            return;
        }

        foreach (var (index, path) in LettersOfWordsLeft(level))
        {
            rackLettersIndex[index] = path;
        }

        foreach (var path in rackLettersIndex.Values)
        {
            await WriteWord(path, speed, token);
            await Delay(PausePerWord, token);
        }
    }

    private async Task WriteWord(List<int> lettersIndex, float speed, CancellationToken token)
    {
        if (lettersIndex.Count == 0)
        {
            return;
        }

        MoveTo(PointOf(lettersIndex[0]));
        await Delay(0.1f / speed, token);
        MouseClick(true);
        foreach (var (from, to) in lettersIndex.Zip(lettersIndex.Skip(1)))
        {
            await WriteLetter(from, to, speed, token);
        }

        MouseClick(false);
    }

    private async Task WriteLetter(int letterFrom, int letterTo, float speed, CancellationToken token)
    {
        await GoTo(PointOf(letterFrom), PointOf(letterTo), 0.5f / speed, token);
        await Delay(0.1f / speed, token);
    }

    /// <summary>Glides in a straight line at fifty positions a second.</summary>
    private async Task GoTo(Vector2 from, Vector2 to, float duration, CancellationToken token)
    {
        var direction = to - from;
        var steps = duration * PositionsPerSecond;
        var stepTime = duration / steps;
        for (var i = 0; i <= steps; i++)
        {
            MoveTo(from + (direction * (i / steps)));
            await Delay(stepTime, token);
        }
    }

    private void MouseClick(bool click)
    {
        if (click)
        {
            stage.Input.PointerDown(position);
        }
        else
        {
            stage.Input.PointerUp(position);
        }
    }

    private void MoveTo(Vector2 point)
    {
        position = point;
        stage.Input.PointerMove(point);
    }

    private Vector2 PointOf(int letter)
    {
        var rack = gameViewExposer.GameRackExposer;
        return rack.ToWorld(rackLetters!.LetterComponents[letter].Position);
    }

    private Task Delay(float seconds, CancellationToken token) => loop.Delay(seconds, token);
}
