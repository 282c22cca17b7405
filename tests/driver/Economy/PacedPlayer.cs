using TovrinV5.Data;
using Velmora.Game;
using static TovrinV5.Data.FacilityType;

namespace Velmora.Driver;

/// <summary>
/// A player who buys nothing, played on the tables alone, minute by minute: an hour's play after the tutorial, then a few
/// looks a day. Each look collects the pumps and sets the one worker to the fortress, the pumps, the tanks and the
/// alchemy lab; what is left over buys the rest of the shop. Battles are left out, so all the resource comes from alchemy.
/// </summary>
public sealed class PacedPlayer
{
    public const int SessionMinutes = 60;

    // A look lasts a few minutes: long enough to chain the short jobs of the first levels.
    private const int VisitMinutes = 5;

    private const int MinutesPerDay = 24 * 60;
    private const int GoldGift = 600;
    private const int ManaGift = 500;
    private const int TutorialBlocks = 6;

    // What the tutorial has the player build before it ends, besides the fortress and tanks of a new player.
    private static readonly FacilityType[] TutorialBuildings = [GoldPomp, ManaPomp, Inn, GuardCamp, HeroBase, ArrowTower];

    private static readonly FacilityType[] Economy = [Fortress, GoldPomp, ManaPomp, GoldTank, ManaTank, AlchemyLab];

    // Ground is laid as the buildings need it, and the kinds sold for crystals or events are not bought.
    private static readonly FacilityType[] NotBought =
    [
        Block, BlockStaircaseL, BlockStaircaseR, StaircaseL, StaircaseR, RemovalObstacle_L, RemovalObstacle_R,
        Obstacle01, Obstacle02, Gimmick, Monument_Mobile, Monument_Vita, SpecialDeco_00, SpecialDeco_01,
    ];

    // The breakpoints of a conversion's price, in resource; the prices are the server's.
    private static readonly int[] s_iAlchemyAmounts = [30, 300, 3_000, 30_000, 300_000, 3_000_000];

    private readonly FacilityItemManager _tables;
    private readonly int _visitEvery;
    private readonly int[] _alchemyPrices;
    private readonly List<Piece> _pieces = [];
    private readonly Dictionary<AssetCostKind, int> _purse = [];
    private readonly SortedSet<string> _deadEnds = [];
    private readonly List<string> _history = [];
    private FacilityType[]? _others;
    private int _now;
    private int _workerFreeAt;
    private int _converted;
    private int _idle;

    public PacedPlayer(FacilityItemManager tables, int gold, int mana, int resource, int visitsPerDay = 4)
    {
        (_tables, _visitEvery) = (tables, MinutesPerDay / visitsPerDay);
        _alchemyPrices = new ResultLogin().alchemy;
        (_purse[AssetCostKind.Gold], _purse[AssetCostKind.Mana], _purse[AssetCostKind.Resource]) = (gold, mana, resource);
        _pieces.Add(new(Fortress, 1));
        foreach (var type in TutorialBuildings.Prepend(GoldTank).Prepend(ManaTank))
            _pieces.Add(new(type, 0));
    }

    /// <summary>What the tutorial leaves: the new player's purse, the gifts, less all that it has the player pay for.</summary>
    public static PacedPlayer AfterTutorial(FacilityItemManager tables, CharacterTables units, int visitsPerDay = 4)
    {
        var player = NewPlayer.CreateRecord();
        var (gold, mana) = (player.sGold.GetValue() + GoldGift, player.sMana.GetValue() + ManaGift);
        var blocks = Enumerable.Repeat(Block, TutorialBlocks);
        IEnumerable<(AssetCostKind Kind, int Amount)> costs =
        [
            .. TutorialBuildings.Concat(blocks).SelectMany(type => CostsOf(tables.GetItem(type)!.GetLevelItem(0))),
            .. CostsOf(tables.GetItem(Fortress)!.GetLevelItem(1)),
            .. new[] { (CharacterType.PC_KNIGHT, 5), (CharacterType.PC_ARCHER, 3) }.Select(hire =>
            {
                var row = units.GetCharaLevelInfo(hire.Item1)!.m_itemList[0];
                return (row.m_eCostKind, row.m_iCostNum * hire.Item2);
            }),
            (AssetCostKind.Gold, tables.GetMatchingCost(1)),
        ];
        foreach (var (kind, amount) in costs)
            (gold, mana) = kind == AssetCostKind.Gold ? (gold - amount, mana) : (gold, mana - amount);
        return new PacedPlayer(tables, gold, mana, player.sResource.GetValue(), visitsPerDay);
    }

    /// <summary>How long the top fortress level took, or null when it was not reached within the days given.</summary>
    public TimeSpan? TimeToTop { get; private set; }

    /// <summary>How long it took to have the fortress, the pumps, the tanks and the lab all at their top levels.</summary>
    public TimeSpan? TimeToFinish { get; private set; }

    /// <summary>The longest stretch of the first hour in which the worker stood idle.</summary>
    public TimeSpan LongestIdleInSession { get; private set; }

    /// <summary>Prices that no storage at the fortress level that offers them can hold, and rows that no fortress reaches.</summary>
    public IReadOnlyCollection<string> DeadEnds => _deadEnds;

    /// <summary>What the worker was set to, and when.</summary>
    public IReadOnlyList<string> History => _history;

    /// <summary>Where the player stood at the end.</summary>
    public string State => $"day {_now / (double)MinutesPerDay:0.0}: " + string.Join(", ",
        _pieces.GroupBy(piece => piece.Type).Select(group => $"{group.Key} {string.Join("/", group.Select(piece => piece.Level))}"))
        + $"; {string.Join(", ", _purse.Select(pair => $"{pair.Key} {pair.Value}"))}";

    public PacedPlayer Play(int days)
    {
        FindUnreachableRows();
        for (_now = 0; _now < days * MinutesPerDay && TimeToFinish is null; _now++)
        {
            Finish();
            Produce();
            if (_now < SessionMinutes || _now % _visitEvery < VisitMinutes)
                Visit();
            if (_now < SessionMinutes)
            {
                _idle = _workerFreeAt <= _now ? _idle + 1 : 0;
                LongestIdleInSession = TimeSpan.FromMinutes(Math.Max(LongestIdleInSession.TotalMinutes, _idle));
            }
        }

        return this;
    }

    private int FortressLevel => _pieces[0].Level;

    private FacilityItem Item(FacilityType type) => _tables.GetItem(type)!;

    private int Allowed(FacilityType type) =>
        _tables.GetUnloCkInfo(Fortress)!.GetFortressUnlockItem(type)?.m_iNum[FortressLevel] ?? 0;

    private static IEnumerable<(AssetCostKind Kind, int Amount)> CostsOf(FacilityLevelItem row) =>
        row.m_eCostKind.Zip(row.m_iCostNum).Take(row.GetCostCount());

    private bool Opens(FacilityType type, int level) =>
        level < Item(type).m_iMaxLevel && (level == 0 || Item(type).GetLevelItem(level).m_iNeedLevel <= FortressLevel + 1);

    private int Capacity(AssetCostKind kind) => kind switch
    {
        AssetCostKind.Gold => Held(GoldTank),
        AssetCostKind.Mana => Held(ManaTank),
        AssetCostKind.Resource => Item(Fortress).GetLevelItem(FortressLevel).m_iPramB,
        _ => 0,
    };

    private int Held(FacilityType tank) =>
        _pieces.Where(piece => piece.Type == tank && piece.Level >= 0).Sum(piece => Item(tank).GetLevelItem(piece.Level).m_iPramB);

    /// <summary>What the tanks could hold once all that this fortress level allows is built to the top it allows.</summary>
    private int Attainable(AssetCostKind kind)
    {
        if (kind == AssetCostKind.Resource)
            return Capacity(kind);
        var tank = kind == AssetCostKind.Gold ? GoldTank : ManaTank;
        var top = Enumerable.Range(0, Item(tank).m_iMaxLevel).Last(level => Opens(tank, level));
        return Allowed(tank) * Item(tank).GetLevelItem(top).m_iPramB;
    }

    private void FindUnreachableRows()
    {
        var top = Item(Fortress).m_iMaxLevel;
        foreach (var item in _tables.m_pItemList[(int)FacilityAssetMenuKind.None].Where(item => item.m_pLevelInfo is not null))
        {
            foreach (var (level, row) in item.m_pLevelInfo!.m_itemList.Index().Where(row => row.Item.m_iNeedLevel > top))
                _deadEnds.Add($"{item.m_eFacilityType} level {level} needs fortress level {row.m_iNeedLevel}");
        }
    }

    private void Finish()
    {
        foreach (var piece in _pieces.Where(piece => piece.ReadyAt == _now))
            (piece.Level, piece.ReadyAt) = (piece.Level + 1, -1);
        if (_converted > 0 && _workerFreeAt == _now)
        {
            _purse[AssetCostKind.Resource] = Math.Min(_purse[AssetCostKind.Resource] + _converted, Capacity(AssetCostKind.Resource));
            _converted = 0;
        }

        if (FortressLevel == Item(Fortress).m_iMaxLevel - 1)
            TimeToTop ??= TimeSpan.FromMinutes(_now);
        if (TimeToTop is not null && _workerFreeAt <= _now && !Offers(Economy).Any())
            TimeToFinish = TimeSpan.FromMinutes(_now);
    }

    private void Produce()
    {
        foreach (var piece in _pieces.Where(piece => piece.Type is GoldPomp or ManaPomp && piece.Level >= 0 && piece.ReadyAt < 0))
        {
            var row = Item(piece.Type).GetLevelItem(piece.Level);
            piece.Store = Math.Min(piece.Store + row.m_iPramA, row.m_iPramB);
        }
    }

    private void Visit()
    {
        foreach (var piece in _pieces.Where(piece => piece.Type is GoldPomp or ManaPomp))
        {
            var kind = piece.Type == GoldPomp ? AssetCostKind.Gold : AssetCostKind.Mana;
            var taken = Math.Clamp(Capacity(kind) - _purse[kind], 0, piece.Store);
            (_purse[kind], piece.Store) = (_purse[kind] + taken, piece.Store - taken);
        }

        foreach (var (type, level) in Offers().Where(offer => Economy.Contains(offer.Type)))
        {
            foreach (var (kind, amount) in CostsOf(Item(type).GetLevelItem(level)).Where(cost => cost.Amount > Attainable(cost.Kind)))
                _deadEnds.Add($"{type} level {level}: {amount} {kind} at fortress level {FortressLevel}, which holds {Attainable(kind)}");
        }

        // The fortress first, and the resource for it as soon as the gold and mana are there; then the rest.
        while (_workerFreeAt <= _now
            && (TryBuild([Fortress]) || TryConvert(first: true) || TryBuild(Economy) || TryConvert(first: false) || TryBuild(Others)))
        {
        }
    }

    private IEnumerable<FacilityType> Others => _others ??= [.. Enum.GetValues<FacilityType>()
        .Where(type => !Economy.Contains(type) && !NotBought.Contains(type) && _tables.GetItem(type) is not null)];

    /// <summary>Each new building that the fortress allows, then each upgrade that it opens, lowest level first.</summary>
    private IEnumerable<(FacilityType Type, int Level)> Offers(IEnumerable<FacilityType>? types = null)
    {
        var kinds = (types ?? Economy.Concat(Others)).ToList();
        foreach (var type in kinds.Where(type => _pieces.Count(piece => piece.Type == type) < Allowed(type)))
            yield return (type, 0);
        foreach (var piece in _pieces.Where(piece => kinds.Contains(piece.Type) && piece.ReadyAt < 0).OrderBy(piece => piece.Level))
        {
            if (Opens(piece.Type, piece.Level + 1))
                yield return (piece.Type, piece.Level + 1);
        }
    }

    private bool Affords(FacilityLevelItem row) => CostsOf(row).All(cost => cost.Amount <= _purse[cost.Kind]);

    private bool TryBuild(IEnumerable<FacilityType> types)
    {
        var fortress = Item(Fortress).GetLevelItem(FortressLevel + 1);
        var saving = types != Others || _now < SessionMinutes ? [] : CostsOf(fortress).ToList();
        var pick = Offers(types)
            .Select(offer => (offer.Type, offer.Level, Row: Item(offer.Type).GetLevelItem(offer.Level)))
            .Where(offer => Affords(offer.Row) && !SpendsResource(offer.Row, types))
            .OrderBy(offer => offer.Type == Fortress ? 0 : 1).ThenBy(offer => CostsOf(offer.Row).Sum(cost => cost.Amount))
            .Cast<(FacilityType Type, int Level, FacilityLevelItem Row)?>()
            .FirstOrDefault();
        if (pick is not { } offer)
            return false;

        // In the first hour anything goes; later, only what is left over after the fortress's next price buys the rest.
        if (saving.Count > 0 && CostsOf(offer.Row).Any(cost =>
                _purse[cost.Kind] - cost.Amount < saving.Where(need => need.Kind == cost.Kind).Sum(need => need.Amount)))
            return false;

        foreach (var (kind, amount) in CostsOf(offer.Row))
            _purse[kind] -= amount;
        Record($"{offer.Type} {offer.Level}");
        var minutes = (int)Math.Ceiling(offer.Row.m_tTimeSpan.TotalMinutes);
        var piece = offer.Level == 0 ? new Piece(offer.Type, -1) : _pieces.First(piece => piece.Type == offer.Type && piece.Level == offer.Level - 1 && piece.ReadyAt < 0);
        if (offer.Level == 0)
            _pieces.Add(piece);
        if (minutes == 0)
            piece.Level++;
        else
            (piece.ReadyAt, _workerFreeAt) = (_now + minutes, _now + minutes);
        return true;
    }

    // Resource is kept for the fortress, which is the only thing that needs it on the way up.
    private bool SpendsResource(FacilityLevelItem row, IEnumerable<FacilityType> types) =>
        types == Others && CostsOf(row).Any(cost => cost.Kind == AssetCostKind.Resource);

    /// <summary>Turns gold and mana into the resource that the fortress's next level needs, with the largest recipe the lab offers.</summary>
    private bool TryConvert(bool first)
    {
        var lab = _pieces.FirstOrDefault(piece => piece.Type == AlchemyLab && piece.Level >= 0 && piece.ReadyAt < 0);
        var need = CostsOf(Item(Fortress).GetLevelItem(FortressLevel + 1)).Where(cost => cost.Kind == AssetCostKind.Resource)
            .Sum(cost => cost.Amount);
        if (lab is null || FortressLevel + 1 >= Item(Fortress).m_iMaxLevel || _purse[AssetCostKind.Resource] >= need)
            return false;

        var recipe = _tables.m_pAlchemyLabList.Where(recipe => recipe.m_iLevel <= lab.Level + 1).MaxBy(recipe => recipe.m_iCost);
        if (recipe is null)
            return false;
        var amount = (int)Math.Round(recipe.m_iCost * 0.01 * Capacity(AssetCostKind.Resource));
        var price = Math.Max((int)Math.Ceiling(new PriceCurve(s_iAlchemyAmounts, _alchemyPrices).At(amount)), 1);
        var fortress = CostsOf(Item(Fortress).GetLevelItem(FortressLevel + 1)).ToList();
        if (new[] { AssetCostKind.Gold, AssetCostKind.Mana }.Any(kind =>
                _purse[kind] < price + (first ? fortress.Where(cost => cost.Kind == kind).Sum(cost => cost.Amount) : 0)))
            return false;

        _purse[AssetCostKind.Gold] -= price;
        _purse[AssetCostKind.Mana] -= price;
        _converted = amount;
        Record($"{amount} resource for {price}");
        _workerFreeAt = _now + (int)Math.Ceiling(recipe.GetConvertTime().TotalMinutes);
        return true;
    }

    private void Record(string what) =>
        _history.Add($"{TimeSpan.FromMinutes(_now):d\\.hh\\:mm} {what} ({_purse[AssetCostKind.Gold]} gold, {_purse[AssetCostKind.Mana]} mana)");

    private sealed class Piece(FacilityType type, int level)
    {
        public FacilityType Type { get; } = type;

        /// <summary>The finished level: -1 while first built.</summary>
        public int Level { get; set; } = level;

        /// <summary>The minute at which the work on it ends, or -1.</summary>
        public int ReadyAt { get; set; } = -1;

        public int Store { get; set; }
    }
}
