/*
 * Passes its owner's placing, scaling and showing straight to the node, and keeps the cursor type
 * in step with the child that pictures it.
 */
namespace Velmora.Game;

/// <summary>A cursor that its owner moves, scales and shows.</summary>
public sealed class ControlIconManager : Component
{
    private CursorType m_eType;

    public void SetActive(bool bActive) => Node.Active = bActive;
    public void SetPosition(Vector3 vPos) => Node.Position = vPos;
    public Vector3 GetPosition() => Node.Position;
    public void SetScale(Vector3 vScale) => Node.Scale = vScale;
    public Vector3 GetScale() => Node.Scale;
    public CursorType GetCursorType() => m_eType;

    public void SetCursorType(CursorType eType)
    {
        m_eType = eType;
        // Only this child is switched, so a type other than Point hides it.
        Node.Child("Point").Active = eType == CursorType.Point;
    }

    protected override void OnWake() => SetCursorType(CursorType.Point);
}
