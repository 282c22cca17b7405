/*
 * Plays a seeded random mix of shopping, facility use and waiting, and after each errand brings
 * the town back to standby and compares the game with the server. Shop, UseFacility and Wait log
 * what they did in _done, which feeds the failure message and the closing check that enough kinds
 * of errand really happened. The driver and the random source are fields set at the start of the
 * test, so the helpers work only after that. The errands draw from the one seeded source, so an
 * added or reordered draw changes the run after it.
 */
using static TovrinV5.Data.FacilityType;

namespace Velmora.Tests;

/// <summary>A player buys, cancels and hurries at random. After every errand the server must hold what the game shows.</summary>
public sealed class SpendingSpreeTests
{
    private const int Errands = 150;
    private const int ErrandsPerSession = 50;

    /// <summary>
    /// Answer takes the first of these that is shown, so the order decides when both are on screen.
    /// </summary>
    private static readonly string[] Consents = ["DialogBox/SelectBtn/OkBtn", "DialogBox/CrystalBtn"];

    private static readonly string[] BarButtons =
        ["UpgradeBtn", "NoBtn", "CrystalBtn", "BoostBtn", "EmployBtn", "MagicBtn", "LaboBtn", "GoldCollectionBtn"];

    /// <summary>
    /// Shop and UseFacility also read their own latest choice back from the end of this list, so it
    /// has to be added before it is clicked.
    /// </summary>
    private readonly List<string> _done = [];
    private GameDriver _game = null!;
    private Random _random = null!;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheServerKeepsUpWithRandomPurchasesCancelsAndFinishes(int seed)
    {
        using var game = BaseActions.StartInTown();
        (_game, _random) = (game, new Random(seed));
        game.ReturnHome();
        // Repetition sets the odds: of seven entries two are Shop, four UseFacility and one Wait.
        Action[] errands = [Shop, Shop, UseFacility, UseFacility, UseFacility, UseFacility, Wait];
        // Errands 50, 100 and 150 go through ReturnHome before the comparison, so there it judges
        // the state after that return.
        for (var errand = 1; errand <= Errands; errand++)
        {
            Any(errands)();
            GoBackHome();
            if (errand % ErrandsPerSession == 0)
                game.ReturnHome();

            var differences = game.DifferencesFromServer();
            Assert.True(differences.Count == 0,
                $"After {string.Join(", ", _done.TakeLast(8))}:\n{string.Join('\n', differences)}");
        }

        // A run that only ever opened and closed windows would agree too.
        Assert.Superset(new HashSet<string> { "placed", "upgrade", "NoBtn", "CrystalBtn", "erase", "finish" }, _done.ToHashSet());
    }

    private T Any<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    /// <summary>
    /// Next(4) gives 0 to 3, and three of the four pass: true in 75 percent of calls.
    /// </summary>
    private bool Mostly() => _random.Next(4) > 0;

    private bool IsIn(MapEditorState state) => _game.Get(() => MapEditorProc.Current!.m_eState == state);

    private void Wait()
    {
        _done.Add("wait");
        _game.MoveClock(TimeSpan.FromSeconds(_random.Next(1, 50)));
        _game.Play(1);
    }

    private void Shop()
    {
        var (column, row) = (_random.Next(6, 34), _random.Next(2));
        var site = _game.Get(() => new Vector3(MapManager.GetSpanCenter(column), MapManager.GetFloorHeight(row) + 5, 0));
        _game.Do(() => new FortressCamera().LookAt(site.AsVector2()));
        // The upper bound of Next is exclusive, so Close itself is not drawn.
        _game.OpenShop((ShopMenuItem)_random.Next((int)ShopMenuItem.Close));
        var offers = _game.Get(() => Sight.Node("FacilityMenu").AllInChildren<FacilityMenuBtn>()
            .Where(card => card.IsPush() && !card.IsMobilePurchaseItem() && card.m_itemID != ShopItemID.ChangeName)
            .Select(card => card.m_itemID).ToList());
        // The shop is still open here; GoBackHome leaves it.
        if (offers.Count == 0)
            return;

        _done.Add(Any(offers));
        _game.ClickCard(_done[^1]);
        Answer();
        // Not everything bought has to be placed: without the CreateObj state there is nothing to
        // drag.
        if (!IsIn(MapEditorState.CreateObj))
            return;

        _game.DragWorld(_game.Get(() => BaseActions.GripOf(MapEditorProc.Current!.GetTouchObject()!)), site);
        if (Mostly())
            _game.Click("Oparation/OnBtn");
        // Still in CreateObj means that the piece was not confirmed or that the confirmation did
        // not take, so it is cancelled. Only a piece that left this state counts as placed.
        if (IsIn(MapEditorState.CreateObj))
            _game.Click("Oparation/NoBtn");
        else
            _done.Add("placed");
    }

    private void UseFacility()
    {
        // The number of pieces is known only inside the callback, so pick is drawn over the full
        // range here and reduced by the remainder there. None and Max fill two of eight places
        // each. When no piece fits the wanted type, the choice falls back to all pieces.
        var (pick, wanted) = (_random.Next(), Any([Inn, GuardCamp, MagicLabo, Training, None, None, Max, Max]));
        _game.Do(() =>
        {
            // None stands for any piece, Max for one in scaffolding.
            var pieces = MapManager.m_pFacilityClassList.FindAll(piece => !piece.IsObstacleObject());
            var fitting = pieces.FindAll(piece => wanted == Max ? !piece.IsCompleteData() : piece.m_eFacilityType == wanted);
            var choices = fitting.Count > 0 ? fitting : pieces;
            MapEditorProc.Current!.TouchSelectObject(choices[pick % choices.Count].Node);
        });
        _game.Step(2);
        var buttons = Array.FindAll(BarButtons, button => _game.IsShown("Oparation/" + button));
        if (buttons.Length == 0)
            return;

        _done.Add(Any(buttons));
        _game.Click("Oparation/" + _done[^1]);
        // Buttons without a case need no further menu and go straight to Answer.
        switch (_done[^1])
        {
            case "UpgradeBtn":
                PressAny("upgrade", name => name.StartsWith("UpgradeBtn0") || name.StartsWith("UpgradeDisable"));
                break;
            case "EmployBtn" or "MagicBtn":
                Produce();
                break;
            case "LaboBtn":
                _game.Click(Any(["Offense/item000", "Offense/item001", "Defense/item000"]));
                if (IsIn(MapEditorState.LaboAdvancedMenu))
                    _game.Click("LaboAdvancedMenu/Button");
                break;
        }

        Answer();
    }

    private void Produce()
    {
        // Up to three taps on units, up to two erasures, and a finish in half of the cases; a tap
        // that finds no button is not logged.
        for (var taps = _random.Next(4); taps > 0; taps--)
            PressAny("queue", name => name is "item000" or "item001" or "item003");
        for (var taps = _random.Next(3); taps > 0; taps--)
            PressAny("erase", name => name == "EraseBtn");
        if (_random.Next(2) == 0)
            PressAny("finish", name => name == "CrystalBtn");
    }

    /// <summary>
    /// Matches only the last part of a node's path, so "A/B/EraseBtn" is tested as "EraseBtn". The
    /// log gets the general word in what, not the path, because the closing check looks for those
    /// words.
    /// </summary>
    private void PressAny(string what, Func<string, bool> isWanted)
    {
        var paths = _game.Get(() => Scene.Get(GlobalVariable.AnchorPath).AllInChildren<Button>()
            .Where(button => button.Available && Sight.IsShown(button.Node)).Select(button => button.Node.Path).ToList())
            .FindAll(path => isWanted(path[(path.LastIndexOf('/') + 1)..]) && !path.Contains("CampWindow"));
        if (paths.Count == 0)
            return;

        // No waiting for it to stand still: a queue moves on.
        var path = Any(paths);
        _done.Add(what);
        _game.ClickAt(_game.Get(() => UiPointer.ScreenPointOf(Sight.Node(path))));
    }

    /// <summary>
    /// One time in four an open question stays unanswered, and GoBackHome has to back out of it.
    /// </summary>
    private void Answer()
    {
        _game.Play(0.5f);
        if (Array.Find(Consents, _game.IsShown) is { } yes && Mostly())
            _game.Click(yes);
    }

    private void GoBackHome()
    {
        _game.Step(3);
        // A piece being moved is let go by deselecting it; other states are left with the back
        // button. The loop ends after six tries in any state, and the wait below still asks for
        // Standby.
        for (var presses = 0; presses < 6 && !IsIn(MapEditorState.Standby); presses++)
        {
            if (IsIn(MapEditorState.ObjMove))
                _game.Do(() => MapEditorProc.Current!.TouchSelectOff());
            else
                _game.PressBack();
            _game.Step(3);
        }

        _game.WaitForHomeState(MapEditorState.Standby);
    }
}
