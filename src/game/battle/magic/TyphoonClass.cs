namespace Velmora.Game;

/// <summary>A whirlwind that throws its own side up to higher floors. Power: seconds.</summary>
public sealed class TyphoonClass() : ZoneMagicClass(EffectType.MagicTyphoon, iRangeX: 1)
{
    private const int LiftRows = 2;
    private const float LiftSpeed = 3.8f;
    private const float DriftSpeed = 0.18f;
    private const float ViewSize = 30f;
    private const float ViewGrowth = 2f;

    private int m_iHeight;
    private bool m_bCameraInit;

    public override void InitAttack(Component? obj)
    {
        // The player's own level counts, whatever level it was cast with.
        m_iEndFrame = GetRank(MagicManager.Instance.GetMagicLevel(MagicType.Typhoon)).GetPower() * StepsPerSecond;
        m_iHeight = m_sBlockPos.y + LiftRows;
        m_bCameraInit = Camera.Main?.Size < ViewSize;
    }

    /// <summary>Where a lifted unit is headed: the highest block in reach, a column nearer the map's middle.</summary>
    public FacilityBlockPos CheckBlock(FacilityBlockPos sFrom)
    {
        var x = sFrom.x + (sFrom.x < MapManager.GetWorldBlockWidthNum() / 2 ? 1 : -1);
        return _FindFloorRow(x, m_iHeight) is { } y ? new FacilityBlockPos(x, y) : sFrom;
    }

    protected override void _Work()
    {
        foreach (var pUnit in Units)
        {
            if (_IsFriend(pUnit) && !pUnit.m_bfly && CheckPos(pUnit.m_sBlockPos))
                _Lift(pUnit);
        }

        if (m_bCameraInit && Camera.Main is { } pCamera)
        {
            pCamera.Size = MathF.Min(pCamera.Size + ViewGrowth, ViewSize);
            m_bCameraInit = pCamera.Size < ViewSize;
        }
    }

    private void _Lift(CharaBaseClass pUnit)
    {
        var sLanding = CheckBlock(pUnit.m_sBlockPos);
        if (sLanding.x > pUnit.m_sBlockPos.x ? pUnit.m_vWalkVec.X < 0f : pUnit.m_vWalkVec.X > 0f)
            pUnit.m_vWalkVec *= -1f;
        pUnit.SetFlyingDamage(0, false);
        pUnit.InitCharaFly(-LiftSpeed, sLanding, DriftSpeed, true);
    }
}
