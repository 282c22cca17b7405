namespace Velmora.Game;

/// <summary>A map object that notices when its circle touches another's.</summary>
public class CollisionBaseClass : ModelBase
{
    private const float RadiusMargin = 1.25f;

    /// <summary>The touching objects that were registered after this one.</summary>
    public readonly HashSet<CollisionBaseClass> m_pCollList = [];

    /// <summary>Where the running contact pass found this object in the registry.</summary>
    internal int m_iPassIndex;

    public virtual void pikOnTriggerEnter(Node collision) { }
    public virtual void pikOnTriggerStay(Node collision) { }
    public virtual void pikOnTriggerExit(Node collision) { }

    public void initCollision(float fRadius) => m_fRadius = fRadius * RadiusMargin;
    public void AddCollision() => CollisionManager.AddCollision(this);
    public void RemoveCollision() => CollisionManager.RemoveCollision(this);
    public void _OnDestroy() => RemoveCollision();

    public void AddHitObject(CollisionBaseClass obj) => m_pCollList.Add(obj);
    public void RemoveHitObject(CollisionBaseClass obj) => m_pCollList.Remove(obj);
    public bool ContainsObject(CollisionBaseClass obj) => m_pCollList.Contains(obj);

    protected override void OnDestroy() => m_pCollList.Clear();
}
