/*
 * Finds the clouds by name on waking, shifts each by a random amount, then moves them left at
 * every update.
 */
namespace Velmora.Game;

/// <summary>Drifts a backdrop's seven clouds.</summary>
public sealed class CloudManager : Component
{
    /// <summary>
    /// A cloud whose next step would reach -180 restarts at 180.
    /// </summary>
    private const float Edge = 180;

    private static readonly float[] m_fCloudSpeedTable = [0.035f, 0.025f, 0.046f, 0.039f, 0.06f, 0.08f, 0.15f];

    private readonly List<(Node Cloud, float Speed)> m_pCloud = [];

    protected override void OnWake()
    {
        // The index gives the names cloud02_00 to cloud02_06; a missing one is skipped.
        foreach (var (i, fSpeed) in m_fCloudSpeedTable.Index())
        {
            if (Node.Find($"cloud02_{i:00}") is not { } pCloud)
                continue;

            // So that the sky is not the same at every visit.
            pCloud.Position += new Vector3(0.02f, 0.05f, 0) * ((Clock.Now.Second - 30) * (Chance.Range(0, 10) - 5));
            m_pCloud.Add((pCloud, fSpeed));
        }
    }

    protected override void OnUpdate()
    {
        foreach (var (pCloud, fSpeed) in m_pCloud)
            pCloud.X = pCloud.X - fSpeed <= -Edge ? Edge : pCloud.X - fSpeed;
    }
}
