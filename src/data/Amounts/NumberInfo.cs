using Newtonsoft.Json;

namespace TovrinV5.Data;

/// <summary>An amount with a ceiling. Its JSON holds the amount and the ceiling only.</summary>
[JsonConverter(typeof(NumberInfoConverter))]
public sealed class NumberInfo : NumberInfoBase
{
    public NumberInfo()
    {
    }

    public NumberInfo(int val, int max) => Assign(val, max);

    public NumberInfo(NumberInfo? other)
    {
        if (other != null)
            Assign(other.GetValue(), other.m_iMaxValue);
    }

    public static NumberInfo FromString(string text) => Json.Read<NumberInfo>(text);

    public NumberInfoApi ToApi() => CopyFieldsTo(new NumberInfoApi());
}
