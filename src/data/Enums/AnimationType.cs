namespace TovrinV5.Data;

/// <summary>The part that a clip plays for a unit.</summary>
public enum AnimationType
{
    NONE = 0,
    ATTACK = 1,
    DAMAGE = 2,
    WAIT = 3,
    WALK = 4,
    STUN = 5,
    STUN_RECOVER = 6,
    MAX = 7,
}
