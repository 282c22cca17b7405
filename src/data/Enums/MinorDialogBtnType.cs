namespace TovrinV5.Data;

/// <summary>The answer of the age dialog.</summary>
public enum MinorDialogBtnType
{
    None,
    OkBtn,
    CanselBtn,
    Years16,
    Years19,
    Max,
}
