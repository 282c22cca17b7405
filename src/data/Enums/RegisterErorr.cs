namespace TovrinV5.Data;

/// <summary>Outcome of registering an account.</summary>
public enum RegisterErorr
{
    Ok = 0,
    EmailExists = 1,
    EmailNotValid = 2,
}
