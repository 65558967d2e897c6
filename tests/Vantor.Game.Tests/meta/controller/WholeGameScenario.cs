using Vantor.Data;
using Vantor.Driver;
using Vantor.Engine;
using Vantor.HomeDesign;
using Vantor.HomeDesign.Data;
using Vantor.Match3;
using Vantor.Match3.Cells;
using Vantor.Meta.HomeLoop;
using Vantor.UI;
using Vantor.UI.Stages;
using Xunit.Abstractions;

namespace Vantor.Game.Tests.Meta.HomeLoop;

/// <summary>
/// The whole game from an empty data folder to its end, by clicks, drags and a moved clock alone, with the game
/// quit and started again on the way: every career room with the levels that pay for it, lost levels retried as
/// a player retries them. As it goes it checks that the wallet never runs below zero, that each level's reward
/// and each room's prize is paid once, that each room's tasks come in their story order, and that the last room's
/// ending is reached.
/// </summary>
[Collection(Vantor.Game.Tests.Core.WorldCollection.Name)]
public sealed class WholeGameScenario(ITestOutputHelper output) : IDisposable
{
    /// <summary>A Monday: the luxury days and the Yalda challenge lie ahead of it.</summary>
    static readonly DateTime Start = new(2026, 12, 14, 9, 0, 0, DateTimeKind.Utc);
    /// <summary>A Wednesday, the first day of a week's luxury window, in the challenge's days.</summary>
    static readonly DateTime LuxuryDay = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc);
    const int ChallengeAfter = 0;
    const int LuxuryRoom = 2;
    const string ChallengeRoom = "Yalda_night";
    const int LevelsBetweenRestarts = 7;
    const int MaxRounds = 400;
    const int SettleFrames = 240;
    const int OfferFrames = 240;
    const uint Absurd = uint.MaxValue / 2;
    static readonly string[] Careers = ["Vemi_room", "Teahouse_kitchen", "Play_room", "Courtyard_pool"];
    static readonly CurrencyName[] Watched = [CurrencyName.Coin, CurrencyName.Gem, CurrencyName.Energy, CurrencyName.Coupon, CurrencyName.LuxuryDollar];

    readonly HomeGame _game = new();
    readonly List<string> _log = [];
    int _levelsSinceRestart;
    int _restarts;
    int _losses;
    bool _wantChallenge;
    readonly List<string> _endingsSeen = [];

    public void Dispose()
    {
        // What the player did, in the order done, beside the result: where a run stopped is then plain.
        foreach (var line in _log) output.WriteLine(line);
        output.WriteLine($"restarts {_restarts}, levels lost {_losses}");
        _game.Dispose();
    }

    PlayerProfileV3 Profile => _game.Profile;
    GameState State => Profile.State!;
    StageState RoomState(string title) => State.StageStates![title];
    string Playing => State.LatestLoadedLevel!;
    uint Amount(CurrencyName c) => Profile.Wallet!.GetAmount(c);

    [Fact]
    public void The_whole_game_is_played_to_its_end_by_input_and_the_clock_with_restarts_on_the_way()
    {
        _game.Launch(at: Start).PressStart().WaitForHome().ReadDialogue().ReadDialogue();
        Assert.Equal(Careers[0], Playing);
        Tutorial();

        for (var i = 0; i < Careers.Length; i++)
        {
            Assert.Equal(Careers[i], Playing);
            // The luxury series opens once the player has reached a room with luxury pieces.
            if (i == LuxuryRoom) LuxurySeries();
            FinishRoom(Careers[i]);
            Restart();
            Assert.True(RoomState(Careers[i]).IsLevelCompleted, Careers[i] + " stays finished after a restart");
            if (i == ChallengeAfter) Challenge();
            if (i + 1 < Careers.Length) EnterNextRoom(Careers[i + 1]);
        }

        // The rooms are paid for before the levels run out: the rest are played in the last room.
        var levels = Directory.GetFiles(Path.Combine(ContentPaths.Root, "levels"), "level_*.json").Length;
        while (State.LastMatch3LevelWon < levels)
        {
            PlayUntilWon();
            if (_levelsSinceRestart >= LevelsBetweenRestarts) Restart();
        }
        Assert.Equal(levels, State.LastMatch3LevelWon);
        Assert.Contains(Careers[^1], _endingsSeen);
        Assert.True(_restarts >= Careers.Length, "restarts: " + _restarts);
        CheckWallet("the end");
    }

    /// <summary>The first room's three taught tasks, with the levels the tutorial asks for between them.</summary>
    void Tutorial()
    {
        _game.Decorate("Sofa");
        PlayUntilWon();
        _game.Decorate("Wall");
        _game.DropTool("Window");
        _game.Driver.Frames(120);
        PlayUntilWon();
        _game.Decorate("Window");
        Assert.True(Profile.TutorialStepFinished >= 12, "tutorial at " + Profile.TutorialStepFinished);
    }

    /// <summary>Every task of the room, paid with coins won in levels, then the final words and the room's prize.</summary>
    void FinishRoom(string title)
    {
        var spots = Spots();
        var order = StoryOrder(spots);
        var lastGroup = 0;
        for (var round = 0; round < MaxRounds && !AllBought(title, spots); round++)
        {
            Settle();
            if (OfferedSpot(title, spots) is { } spot && Amount(spot.CurrencyType) >= spot.Price)
            {
                Assert.True(order[spot.Info] >= lastGroup, $"{title}: {spot.Info} (group {order[spot.Info]}) offered after group {lastGroup}");
                lastGroup = order[spot.Info];
                var coins = Amount(spot.CurrencyType);
                _game.DropTool(spot.Info);
                if (spot.DecorType != DecorType.SceneCleaner)
                {
                    _game.Driver.Click("thumb-2");
                    _game.Driver.Frames(40);
                    _game.Driver.Click("ok");
                }
                Settle();
                Assert.True(RoomState(title).ActionState(spot.Info)?.IsPurchased, $"{title}: {spot.Info} is bought");
                Assert.True(Amount(spot.CurrencyType) <= coins - spot.Price + PrizeAllowance, $"{title}: {spot.Info} is paid for");
                _log.Add($"{title}: {spot.Info} bought for {spot.Price}");
            }
            else
            {
                PlayUntilWon();
                if (_levelsSinceRestart >= LevelsBetweenRestarts) Restart();
            }
            CheckWallet(title);
        }
        Assert.True(AllBought(title, spots), $"{title}: every task is done after level {State.LastMatch3LevelWon}");

        for (var i = 0; i < 8 && !RoomState(title).IsBlockViewed(DialogueFinal); i++)
        {
            _game.Driver.WaitFor(HomeGame.DialogueAdvance);
            _game.ReadDialogue();
        }
        Assert.True(RoomState(title).IsBlockViewed(DialogueFinal), title + ": the final words are read");
        _game.Driver.WaitFor(RoomWonOk);
        _game.Driver.Frames(60);
        var gems = Amount(CurrencyName.Gem);
        _game.Driver.Click(RoomWonOk);
        _game.Driver.Frames(30);
        Assert.Equal(gems + _game.Meta!.GameData.HomeLevelWiningRewardGems, Amount(CurrencyName.Gem));
        Assert.True(RoomState(title).IsLevelCompleted, title + " is finished");
        if (StageChoice.Find(_game.Meta!.StageDataList, title) is { EndingVideoScene: { Length: > 0 } film })
        {
            // The room's ending film, watched a while and then skipped by holding its button.
            _game.Driver.Until(() => _game.Meta!.VideoManager!.IsPlaying, "the ending film " + film);
            _game.Driver.Frames(120);
            _game.SkipVideo();
            _game.Driver.Until(() => !_game.Meta!.VideoManager!.IsPlaying, "the film to end");
            _log.Add($"{title}: its ending {film} was seen");
            _endingsSeen.Add(title);
        }
        Settle();
        _log.Add($"{title}: finished at level {State.LastMatch3LevelWon}");
    }

    /// <summary>
    /// On the first luxury day the bar's luxury button opens the series; its four levels are played from its start
    /// button, each win paying its luxury dollars once, until the series is over.
    /// </summary>
    void LuxurySeries()
    {
        MoveClockTo(LuxuryDay);
        var data = Vantor.UI.LuxurySourceUi.ReadData();
        var set = new Vantor.Meta.Luxury.LuxurySeries(Profile, data);
        set.ChooseSet(_game.Host.Clocks.UtcNow);
        var levels = set.LevelCount;
        Assert.True(levels > 0, "a luxury set serves the player");
        var won = 0;
        for (var attempt = 0; attempt < 12 && won < levels; attempt++)
        {
            var dollars = Amount(CurrencyName.LuxuryDollar);
            var career = State.LastMatch3LevelWon;
            if (PlayLevel(seed: 700 + attempt, open: OpenLuxurySeries))
            {
                Assert.Equal(dollars + set.PrizeAt(won), Amount(CurrencyName.LuxuryDollar));
                won++;
                _log.Add($"luxury level {won} won at try {attempt + 1}");
            }
            else Assert.Equal(dollars, Amount(CurrencyName.LuxuryDollar));
            Assert.Equal(career, State.LastMatch3LevelWon);
            CheckWallet("the luxury series");
            if (attempt == 1) Restart();
        }
        Assert.Equal(levels, won);
        if (LuxuryWindowOpen) ClickWhenStill(Close);
        Settle();
        Assert.False(LuxuryWindowOpen, "the luxury window closes");
    }

    bool LuxuryWindowOpen => _game.Meta!.GameUi!.LuxurySourceUi.GameObject.ActiveInHierarchy;

    void OpenLuxurySeries()
    {
        var driver = _game.Driver;
        // A level of the series ends back in its window; else the bar's button opens it.
        if (!LuxuryWindowOpen)
        {
            driver.WaitFor(LuxuryButton);
            driver.Frames(30);
            driver.Click(LuxuryButton);
            driver.Frames(60);
        }
        // The first visit teaches the window in three steps.
        for (var i = 0; i < 5 && Shown(LuxuryTutorialOk); i++) ClickWhenStill(LuxuryTutorialOk);
        driver.WaitFor(LuxuryStart);
        driver.Frames(60);
        driver.Click(LuxuryStart);
        driver.Frames(60);
    }

    /// <summary>
    /// Once announced, the Yalda challenge's card comes up at the next start; the player goes there by the bar's switch, wins
    /// levels for its coupons, decorates the room to its end, collects its prize and comes back to the career.
    /// </summary>
    void Challenge()
    {
        // Announced in the first room (its days count from then): the next start brings its card up.
        _wantChallenge = true;
        Restart();
        var career = Playing;
        var challenges = _game.Meta!.ChallengeModule!;
        var yalda = challenges.challengeEvents.Find(e => e.Name == ChallengeRoom)!;
        _game.Driver.Until(() => Shown(ToChallenge), $"the bar's switch to the challenge ({challenges.GetStatus(yalda, Profile)}, {Profile.StringVariables!.GetValueOrDefault(Vantor.Meta.Challenges.ChallengeModule.StatusKey(ChallengeRoom))})");
        _game.Driver.Frames(30);
        _game.Driver.Click(ToChallenge);
        _game.RealUntil(() => _game.Meta!.CurrentStateName == PlayingStageState.DisplayName && _game.Meta.CurrentStage?.GameObject.Name == ChallengeRoom, "the challenge room");
        _game.Driver.Frames(30);
        Assert.Equal(ChallengeRoom, Playing);
        _game.ReadDialogue().ReadDialogue();
        FinishRoom(ChallengeRoom);
        Assert.Equal(0u, Amount(CurrencyName.Coupon));
        // The finished challenge leaves the stage selection open; closed, the room stays on screen, and the
        // rooms button leads back to the career.
        for (var i = 0; i < 3 && _game.Meta!.GameUi!.LevelSelection.GameObject.ActiveInHierarchy; i++)
        {
            if (Shown(Close)) ClickWhenStill(Close);
            Settle();
        }
        _wantChallenge = false;
        Assert.Equal(Vantor.Meta.Challenges.ChallengeState.Completed, challenges.GetStatus(yalda, Profile));
        _game.Driver.WaitFor(LevelsButton);
        _log.Add($"{ChallengeRoom}: the challenge is completed; back to the career from {career}");
    }

    void MoveClockTo(DateTime when)
    {
        var now = _game.Host.Clocks.UtcNow;
        Assert.True(when > now, $"the game's clock is at {now:u}, past {when:u}");
        _game.Driver.MoveClock(when - now);
        Settle();
    }

    /// <summary>A room's spots in story order: the group each task belongs to, by key.</summary>
    static Dictionary<string, int> StoryOrder(List<ActionSetData> spots)
    {
        var order = new Dictionary<string, int>();
        foreach (var s in spots) order[s.Info] = s.GroupNo;
        return order;
    }

    /// <summary>What a task may pay back at once (a progress prize in coins): none is larger than this.</summary>
    const uint PrizeAllowance = 1000;

    /// <summary>The next room, entered from the stage selection the finished room leaves open, then its story.</summary>
    void EnterNextRoom(string next)
    {
        // The restart after the room brought the home screen back; the selection opens from the bar's rooms button.
        Assert.True(RoomState(next).IsLevelOpen, next + " is open");
        _game.Driver.WaitFor(LevelsButton);
        _game.Driver.Frames(30);
        _game.Driver.Click(LevelsButton);
        _game.Driver.WaitFor<StageWidget>();
        _game.Driver.Frames(60);
        // The selection opens on the room last played: from a challenge its switch shows the career, and the
        // arrow moves on to the next card.
        for (var i = 0; i < Careers.Length + 2 && !(CardOf(next) is { } card && OnScreenCentre(card)); i++)
        {
            _game.Driver.Click(CardOf(next) is null && Shown(AnnouncementSwitch) ? AnnouncementSwitch : NextCard);
            _game.Driver.Frames(90);
        }
        _game.Driver.Until(() => CardOf(next) is { } card && OnScreenCentre(card), "the card of " + next);
        _game.Driver.Frames(30);
        _game.Driver.ClickAt(CardOf(next)!.EnterButton.GetComponent<RectTransform>()!.ScreenCenter);
        _game.RealUntil(() => _game.Meta!.CurrentStateName == PlayingStageState.DisplayName && _game.Meta.CurrentStage?.GameObject.Name == next, "the room " + next);
        _game.Driver.Frames(30);
        Assert.Equal(next, Playing);
        _game.ReadDialogue().ReadDialogue();
    }

    StageWidget? CardOf(string title)
    {
        foreach (var w in _game.World.FindObjectsOfType<StageWidget>())
            if (w.Data.Title == title && w.GameObject.ActiveInHierarchy) return w;
        return null;
    }

    static bool OnScreenCentre(StageWidget card)
    {
        var x = card.GetComponent<RectTransform>()!.ScreenCenter.X;
        return MathF.Abs(x - Letterbox.LogicalScreen.X / 2) < 40;
    }

    /// <summary>Plays the next level until it is won: a loss is retried, an empty energy bar waits for the clock.</summary>
    void PlayUntilWon()
    {
        var won = State.LastMatch3LevelWon;
        for (var attempt = 0; attempt < 12; attempt++)
        {
            var coins = Amount(CurrencyName.Coin);
            var reward = _game.Meta!.FindLevel(won + 1)!.reward;
            if (PlayLevel(seed: won * 31 + attempt + 1))
            {
                Assert.Equal(won + 1, State.LastMatch3LevelWon);
                // Its reward once, with at most the bonus for moves left over.
                var most = coins + reward + (uint)(_game.Meta!.GameData.MaxBonusRatio * reward);
                Assert.True(Amount(CurrencyName.Coin) >= coins + reward && Amount(CurrencyName.Coin) <= most,
                    $"level {won + 1} pays {reward} and a bonus: {coins} -> {Amount(CurrencyName.Coin)}");
                _levelsSinceRestart++;
                _log.Add($"level {won + 1} won at try {attempt + 1}");
                CheckWallet("level " + (won + 1));
                return;
            }
            _losses++;
            Assert.Equal(won, State.LastMatch3LevelWon);
            CheckWallet("a loss of level " + (won + 1));
        }
        Assert.Fail($"level {won + 1} is not won in 12 tries");
    }

    /// <summary>
    /// One try at the next level from the home screen's play button: its swaps chosen by the automatic player and
    /// dragged on the board. True when it was won and the player is home again.
    /// </summary>
    bool PlayLevel(int seed, Action? open = null)
    {
        if (Amount(CurrencyName.Energy) == 0 && open is null)
        {
            // No energy: the player leaves the game and comes back once the bar has filled again.
            _log.Add("no energy: back when it is full");
            Restart(EnergyWait());
        }
        var meta = _game.Meta!;
        var driver = _game.Driver;
        if (open is not null) open();
        for (var i = 0; i < 10 && !meta.GameUi!.Match3StartMenu.GameObject.ActiveSelf; i++)
        {
            driver.WaitFor(HomeGame.Match3Button);
            driver.Frames(30);
            driver.Click(HomeGame.Match3Button);
            driver.Frames(60);
        }
        driver.WaitFor("play");
        driver.Frames(90);
        driver.Click("play");
        var puzzle = meta.Puzzle!;
        var noEnergy = meta.GameUi!.NoEnergy.GameObject;
        driver.Until(() => puzzle.CurrentStateName == "Puzzle Play" && WaitsForSwap(puzzle) || noEnergy.ActiveInHierarchy, "the level to start");
        if (noEnergy.ActiveInHierarchy)
        {
            // Out of energy: the refill for gems is declined, the game put away, and the player comes back
            // once the bar has filled again.
            driver.Frames(60);
            driver.ClickAt(HomeGameFinder.Active(noEnergy, Close)!.GetComponent<RectTransform>()!.ScreenCenter);
            driver.Frames(60);
            if (meta.GameUi!.Match3StartMenu.GameObject.ActiveInHierarchy && Shown(Close)) ClickWhenStill(Close);
            _log.Add($"out of energy ({Amount(CurrencyName.Energy)}): back when it is full");
            Restart(EnergyWait());
            return false;
        }
        var player = new Vantor.Match3.AutoPlay.AutoPlayer(seed, Vantor.Match3.AutoPlay.AutoPlayer.DefaultNoise);
        var refused = 0;
        for (var i = 0; i < 400; i++)
        {
            TurnWait.Until(driver, () => WaitsForSwap(puzzle) || puzzle.CurrentStateName != "Puzzle Play" || QuestGiver.IsFinished
                || Shown(GiveUp) || Shown(BoardTutorial.OkButtonName) || Shown(PowerUpOk),
                () => puzzle.Board?.TurnMachine?.CurrentState, "the board to wait for a swap");
            if (Shown(GiveUp))
            {
                // Out of moves: the offer of more is declined.
                driver.Frames(60);
                driver.Click(GiveUp);
                break;
            }
            if (CloseBoardNote()) continue;
            if (puzzle.CurrentStateName != "Puzzle Play" || QuestGiver.IsFinished) break;
            if (player.Choose(puzzle.Board!) is not { } move) break;
            var movesBefore = QuestGiver.CurrentMoves;
            var allowed = puzzle.boardView!.IsValidSwap(move.Cell, move.Direction);
            driver.DragBetween(CellOnScreen(puzzle, move.Cell), CellOnScreen(puzzle, move.Cell.Step(move.Direction)));
            driver.Frames(2);
            // A tutorial step on show refuses the swaps it does not name, by design (its note may not have come up
            // yet): such a refusal neither counts nor clears the run.
            if (QuestGiver.CurrentMoves != movesBefore) refused = 0;
            else if (allowed) refused++;
            // Every other drag is a legal swap that matches, made while the board waits for one: a board that takes
            // none of a long run of them has left its player stuck.
            Assert.True(refused < MaxRefusedDrags, $"level {puzzle.BoardData.index}: the board refused {refused} legal drags in a row, the last "
                + $"{move.Cell} toward {move.Direction}, with {QuestGiver.CurrentMoves} moves left");
        }
        // Won: the win window's next. Lost: the energy it cost is shown and the level's start menu offers a retry.
        var startMenu = meta.GameUi!.Match3StartMenu.GameObject;
        _game.Driver.Until(() => Shown("next") && meta.GameUi!.Match3Win.GameObject.ActiveInHierarchy || !puzzle.GameObject.ActiveSelf
            || Shown(GiveUp) || startMenu.ActiveInHierarchy && Shown("play"), "the level's end");
        if (Shown(GiveUp))
        {
            driver.Frames(60);
            driver.Click(GiveUp);
            _game.Driver.Until(() => !puzzle.GameObject.ActiveSelf || startMenu.ActiveInHierarchy && Shown("play"), "the level's end after giving up");
        }
        if (meta.GameUi!.Match3Win.GameObject.ActiveInHierarchy)
        {
            driver.Frames(90);
            driver.Click("next");
            _game.RealUntil(() => !puzzle.GameObject.ActiveSelf, "the level to end");
            driver.Frames(200);
            Settle();
            return true;
        }
        // A loss: the retry is left for the next try, which starts from the home screen as this one did.
        if (startMenu.ActiveInHierarchy)
        {
            driver.Frames(60);
            driver.Click(Close);
        }
        _game.RealUntil(() => !puzzle.GameObject.ActiveSelf && !startMenu.ActiveInHierarchy, "the level to end");
        driver.Frames(120);
        Settle();
        return false;
    }

    static bool WaitsForSwap(PuzzleController puzzle) =>
        puzzle.Board?.TurnMachine?.CurrentState is Vantor.Match3.BoardStates.SwapState { Listening: true };

    static System.Numerics.Vector2 CellOnScreen(PuzzleController puzzle, Point cell)
    {
        var screen = puzzle._puzzleCamera!.WorldToScreen(puzzle.boardView!.CellToWorld(cell));
        return new(screen.X, screen.Y);
    }

    bool CloseBoardNote()
    {
        var closed = false;
        foreach (var ok in (string[])[BoardTutorial.OkButtonName, PowerUpOk])
        {
            if (!Shown(ok)) continue;
            _game.Driver.Frames(90);
            if (Ui.ScreenRectOf(_game.World, ok) is { } r) _game.Driver.ClickAt(r.Center);
            _game.Driver.Frames(60);
            closed = true;
        }
        return closed;
    }

    bool Shown(string name) => Ui.ScreenRectOf(_game.World, name) is { Width: > 0 };

    const int MaxRefusedDrags = 30;

    /// <summary>
    /// Lets what follows an action play out as a player lets it: dialogues read, a prize's success screen and the
    /// rating request closed, a challenge's announcement put off; until nothing has come for a while.
    /// </summary>
    void Settle()
    {
        for (var quiet = 0; quiet < SettleFrames;)
        {
            if (Shown(HomeGame.DialogueAdvance)) { _game.ReadDialogue(); quiet = 0; }
            else if (Shown(SuccessOk)) { ClickWhenStill(SuccessOk); quiet = 0; }
            else if (Shown(AnnouncementSwitch) && Shown(Close)) { ClickWhenStill(Close); quiet = 0; }
            else if (_game.Meta!.GameUi!.EventPopUp.GameObject.ActiveInHierarchy && Shown(Close))
            {
                // The challenge's card: entered while the player is after the challenge, else put off.
                ClickWhenStill(_wantChallenge && Shown(EnterChallenge) ? EnterChallenge : Close);
                quiet = 0;
            }
            else if (Shown(RateUsMenu.LaterButtonName)) { ClickWhenStill(RateUsMenu.LaterButtonName); quiet = 0; }
            else if (Shown(Cancel)) { ClickWhenStill(Cancel); quiet = 0; }
            else
            {
                _game.Host.Frame();
                quiet++;
            }
        }
    }

    void ClickWhenStill(string name)
    {
        _log.Add("  pressed " + name + " over " + Vantor.Driver.Driver.Describe(_game.World));
        _game.Driver.Frames(60);
        if (Ui.ScreenRectOf(_game.World, name) is { } r) _game.Driver.ClickAt(r.Center);
        _game.Driver.Frames(60);
    }

    /// <summary>Quits and starts again on the same files, the clock gone on a little: the profile loads and play goes on.</summary>
    void Restart(TimeSpan? away = null)
    {
        var before = (State.LastMatch3LevelWon, Playing, Amount(CurrencyName.Coin), Amount(CurrencyName.Gem));
        _game.Driver.Frames(30);
        _game.Launch(at: _game.Host.Clocks.UtcNow + (away ?? TimeSpan.FromMinutes(3))).PressStart().WaitForHome();
        Settle();
        Assert.Equal(before, (State.LastMatch3LevelWon, Playing, Amount(CurrencyName.Coin), Amount(CurrencyName.Gem)));
        _levelsSinceRestart = 0;
        _restarts++;
    }

    TimeSpan EnergyWait() => TimeSpan.FromMinutes(_game.Meta!.GameData.EnergyInterval * (int)_game.Meta.GameData.MaximumEnergy + 1);

    void CheckWallet(string when)
    {
        foreach (var c in Watched)
            Assert.True(Amount(c) < Absurd, $"{when}: {c} ran below zero ({Amount(c)})");
    }

    List<ActionSetData> Spots() => _game.World.FindObjectsOfType<ActionSetData>(includeInactive: true);

    bool AllBought(string title, List<ActionSetData> spots) => spots.TrueForAll(s => RoomState(title).ActionState(s.Info)?.IsPurchased == true);

    ActionSetData? OfferedSpot(string title, List<ActionSetData> spots)
    {
        var editor = _game.Meta!.GameUi!.HomeEditorCanvas.GameObject;
        for (var frame = 0; frame < OfferFrames; frame++)
        {
            foreach (var spot in spots)
            {
                if (RoomState(title).ActionState(spot.Info)?.IsPurchased == true) continue;
                if (HomeGameFinder.Active(editor, "spot-" + spot.Info) is not null) return spot;
            }
            _game.Host.Frame();
        }
        return null;
    }

    const string LevelsButton = "levels";
    const string LuxuryButton = "luxury";
    const string LuxuryTutorialOk = "tutorial-ok";
    const string LuxuryStart = "start";
    const string ToChallenge = "events";
    const string EnterChallenge = "enter";
    const string NextCard = "next";
    const string DialogueFinal = "Final";
    const string RoomWonOk = "ok";
    const string GiveUp = "give-up";
    const string PowerUpOk = "ok";
    const string SuccessOk = "success-ok";
    const string Cancel = "cancel";
    const string AnnouncementSwitch = "switch";
    const string Close = "close";
}
