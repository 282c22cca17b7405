/*
 * Offsets the main camera around a saved rest position while a shake is on. SetCameraShake saves
 * that position at the start and puts it back at the end, and UpdateCamera has to be called
 * repeatedly in between.
 */
namespace Velmora.Game;

// The camera shake of a collapse. It follows the clock, not the seeded generator, because it is only for show.
public static partial class MapManager
{
    private const float ShakeStartPower = 0.5f;
    private const float ShakeRatioPerFrame = 1f / 210f;
    private const float ShakeMaxRatio = 1.5f;

    private static bool m_bCameraShake;
    private static float m_fCameraShakeRatio;
    private static float m_fCameraShakePower;
    private static Vector3 m_vCameraShakeBak;

    public static void SetCameraShake(bool bShake)
    {
        // A second start must not get through, or it would save an already shaken position as the
        // rest point.
        if (bShake == m_bCameraShake)
            return;
        (m_bCameraShake, m_fCameraShakeRatio, m_fCameraShakePower) = (bShake, 0f, bShake ? ShakeStartPower : 0f);
        if (Camera.Main is not { Node: var pCamera })
            return;
        if (bShake)
            m_vCameraShakeBak = pCamera.Position;
        else
            pCamera.Position = m_vCameraShakeBak;
    }

    /// <summary>Moves the point that the camera shakes around.</summary>
    public static void UpdateCameraPos(Vector3 vPos) => m_vCameraShakeBak = vPos;

    public static void UpdateCamera()
    {
        if (!m_bCameraShake)
            return;
        var iMillisecond = GlobalVariable.GetNowTime().Millisecond;
        // Past 500 the product is negative, and so are its remainders, so x swings both ways.
        // Millisecond 7 gives 3451 and the offset (3, -1).
        var iNoise = iMillisecond * (500 - iMillisecond);
        var vOffset = new Vector3(iNoise % 4, (iMillisecond % 2 == 0 ? 1 : -1) * (iNoise % 3), 0f);
        Camera.Main?.Node.Position = m_vCameraShakeBak + vOffset * m_fCameraShakeRatio * m_fCameraShakePower;
        // The ratio starts at 0 and reaches its limit after 315 calls.
        m_fCameraShakeRatio = MathF.Min(m_fCameraShakeRatio + ShakeRatioPerFrame, ShakeMaxRatio);
    }
}
