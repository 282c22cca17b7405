using System.Reflection;

namespace TovrinV5.Data;

/// <summary>The envelope of a reply, and the base of every reply record.</summary>
public class ResultBase
{
    /// <summary>"OK" or "NG"; in a failure reply of the request layer, the failure's text.</summary>
    public string? result;

    /// <summary>Four digits: see <see cref="ResultCode"/>.</summary>
    public string? code;

    /// <summary>The encoded payload; once loaded, its JSON.</summary>
    public string? data;

    public int cipher;
    public int comp;

    /// <summary>Undoes the envelope and lets the reply's kind read the payload. An unreadable reply raises an error.</summary>
    /// <param name="recieveData">The body of the reply.</param>
    /// <param name="settings">The cipher to use in place of <see cref="Encryption.Settings"/>.</param>
    public void LoadFromJsonString(string? recieveData, CipherSettings? settings = null)
    {
        var envelope = Json.Read<ResultBase>(recieveData);
        (result, code, cipher, comp) = (envelope.result, envelope.code, envelope.cipher, envelope.comp);
        if (envelope.data != null)
            data = Encryption.TovrinDecrypt(envelope.data, cipher, comp, settings);
        _LoadFromJsonString();
    }

    /// <summary>Loads a reply; false when it is unreadable, though the envelope's code may have been taken.</summary>
    public bool TryLoad(string? recieveData)
    {
        try
        {
            LoadFromJsonString(recieveData);
            return true;
        }
        catch (Exception error) when (error is Newtonsoft.Json.JsonException || Encryption.IsDecodeError(error))
        {
            return false;
        }
    }

    protected virtual void _LoadFromJsonString()
    {
    }
}

/// <summary>A reply whose payload is the JSON of its own kind. Deriving and declaring public fields is enough.</summary>
public abstract class ResultRecord : ResultBase
{
    /// <summary>Takes the kind's own fields from the payload, and its result and code in place of the envelope's.</summary>
    protected override void _LoadFromJsonString()
    {
        var payload = (ResultRecord)Json.Read(data, GetType());
        (result, code) = (payload.result, payload.code);
        foreach (var field in GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.DeclaringType != typeof(ResultBase))
                field.SetValue(this, field.GetValue(payload));
        }
    }
}

/// <summary>A reply that keeps its fresh values and the envelope's code when the payload is missing or unreadable.</summary>
public abstract class GuardedResultRecord : ResultRecord
{
    protected override void _LoadFromJsonString()
    {
        try
        {
            base._LoadFromJsonString();
        }
        catch (Newtonsoft.Json.JsonException)
        {
            // A refusal has no payload; the caller goes by the envelope's code.
        }
    }
}
