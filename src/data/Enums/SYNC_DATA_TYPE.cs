namespace TovrinV5.Data;

/// <summary>Kind of change that a caller hands to the change-record queue.</summary>
public enum SYNC_DATA_TYPE
{
    CREATE = 0,
    MOVE = 1,
    UPDATE = 2,
    REMOVE = 3,
    PLAYER_DATA = 4,
    PLAYER_CREATE = 5,
    ACHIEVEMENT_UPDATE = 6,
    USE_CRYSTAL = 7,
    GET_CRYSTAL = 8,
    MAX = 9,
}
