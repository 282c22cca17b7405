namespace TovrinV5.Data;

/// <summary>Whose profile is shown.</summary>
public enum PageType
{
    MyPage = 0,
    UserPage = 1,
}
