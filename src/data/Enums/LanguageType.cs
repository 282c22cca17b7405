namespace TovrinV5.Data;

/// <summary>Language of the texts.</summary>
public enum LanguageType
{
    Japan = 0,
    English = 1,
    TraditionalChinese = 2,
    Max = 3,
}
