/*
 * Does the arithmetic of a raid's loot as immutable triples, and moves them in and out of a
 * player's record. Only Reported rejects negative amounts; the operators let them through, and
 * TakeFrom relies on that to turn a gift into a withdrawal.
 */
namespace Velmora.Server;

/// <summary>Amounts of the three things that a raid takes.</summary>
internal readonly record struct Haul(int Gold, int Mana, int Resource)
{
    public static Haul operator +(Haul a, Haul b) => new(a.Gold + b.Gold, a.Mana + b.Mana, a.Resource + b.Resource);

    public static Haul operator -(Haul a, Haul b) => new(a.Gold - b.Gold, a.Mana - b.Mana, a.Resource - b.Resource);

    /// <exception cref="Refusal">An amount is negative.</exception>
    public static Haul Reported(int gold, int mana, int resource) =>
        gold >= 0 && mana >= 0 && resource >= 0 ? new(gold, mana, resource) : throw new Refusal(ResultCode.BadRequest);

    public static Haul PurseOf(PlayerRecord record) =>
        new(record.sGold.m_iValue, record.sMana.m_iValue, record.sResource.m_iValue);

    public static Haul CapacityOf(PlayerRecord record) =>
        new(record.sGold.m_iMaxValue, record.sMana.m_iMaxValue, record.sResource.m_iMaxValue);

    /// <summary>Each amount held between nothing and the limit's.</summary>
    public Haul Within(Haul limit) => new(Clamp(Gold, limit.Gold), Clamp(Mana, limit.Mana), Clamp(Resource, limit.Resource));

    /// <summary>
    /// Amounts may be negative, as they are when TakeFrom calls this.
    /// </summary>
    public void GiveTo(PlayerRecord record)
    {
        record.sGold.Gain(Gold);
        record.sMana.Gain(Mana);
        record.sResource.Gain(Resource);
    }

    /// <returns>What there was to take.</returns>
    public Haul TakeFrom(PlayerRecord record)
    {
        // Limited to the purse first: asked for 500 gold with 300 there, it takes 300 and passes
        // -300 to Gain.
        var taken = Within(PurseOf(record));
        (default(Haul) - taken).GiveTo(record);
        return taken;
    }

    /// <summary>
    /// The floor is applied last, so a negative limit gives 0, where Math.Clamp would throw.
    /// </summary>
    private static int Clamp(int amount, int limit) => Math.Max(Math.Min(amount, limit), 0);
}
