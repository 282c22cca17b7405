namespace TovrinV5.Data;

/// <summary>The form of <see cref="NumberInfo"/> whose JSON also carries the change flag and the integrity value.</summary>
public sealed class NumberInfoApi : NumberInfoBase
{
    public NumberInfoApi()
    {
    }

    public NumberInfoApi(int val, int max) => Assign(val, max);

    public NumberInfoApi(NumberInfoApi? other)
    {
        if (other != null)
            Assign(other.GetValue(), other.m_iMaxValue);
    }

    public static NumberInfoApi FromString(string text) => Json.Read<NumberInfoApi>(text);

    public NumberInfo ToNumberInfo() => CopyFieldsTo(new NumberInfo());
}
