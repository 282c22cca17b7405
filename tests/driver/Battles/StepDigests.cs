using Velmora.Game;

namespace Velmora.Driver;

/// <summary>A number for each battle step that changes with any hit point, any position and any draw of the generator.</summary>
public static class StepDigests
{
    private static readonly List<long> Digests = [];

    /// <summary>Starts taking digests of the battles in the scene that is loaded.</summary>
    public static void WatchSteps(this GameDriver game) => game.Do(() =>
    {
        Digests.Clear();
        BattleManager.Instance.Stepped += () => Digests.Add(Digest());
    });

    /// <summary>The digests since the last call.</summary>
    public static long[] TakeDigests(this GameDriver game) => game.Get(() =>
    {
        long[] taken = [.. Digests];
        Digests.Clear();
        return taken;
    });

    // Not HashCode, which differs from one process to the next.
    private static long Digest()
    {
        long digest = GlobalVariable.RandomDraws;
        var things = MapManager.m_pBlockClassList.Concat(MapManager.m_pFacilityClassList).Concat(MapManager.m_pTrapClassList)
            .Concat<ModelBase>(CharacterManager.Instance.Units);
        foreach (var thing in things)
        {
            Mix(thing.GetHitPoint());
            Mix(BitConverter.SingleToInt32Bits(thing.Node.X));
            Mix(BitConverter.SingleToInt32Bits(thing.Node.Y));
        }

        return digest;

        void Mix(int value) => digest = unchecked((digest * 1_000_003) + value);
    }
}
