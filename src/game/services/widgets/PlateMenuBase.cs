namespace Velmora.Game;

/// <summary>A number plate. Each of its children ("Label", "Num", "Max", "Bar", "Sprite") is optional.</summary>
public class PlateMenuBase : Component
{
    private const int NotDrawn = -1;

    public int m_iNumber = NotDrawn;
    public int m_iMaxNumber;

    /// <summary>The maximum when the plate was last drawn.</summary>
    public int m_iHoldMaxNumber = NotDrawn;

    /// <summary>The number's thousands are set apart.</summary>
    public bool m_bSpacing;

    public Label? m_pPlateText => field ??= Node.Find<Label>("Label");
    public Label? m_pNumberText => field ??= Node.Find<Label>("Num");
    public Label? m_pMaxNumberText => field ??= Node.Find<Label>("Max");
    public Slider? m_pSlider => field ??= Node.Find<Slider>("Bar");
    public Image? m_pSprite => field ??= Node.Find<Image>("Sprite");

    public void InitNumber(NumberInfo pNumber) => InitNumber(pNumber.m_iValue, pNumber.m_iMaxValue, true);

    public void InitNumber(int iVal, int iMaxVal, bool bSpacing)
    {
        (m_bSpacing, m_iMaxNumber, m_iHoldMaxNumber) = (bSpacing, iMaxVal, NotDrawn);
        UpdateSlider(iVal);
    }

    /// <summary>Redraws if the number or the maximum has changed.</summary>
    public void UpdateSlider(int num)
    {
        if (num == m_iNumber && m_iMaxNumber == m_iHoldMaxNumber)
            return;

        (m_iNumber, m_iHoldMaxNumber) = (num, m_iMaxNumber);
        m_pSlider?.Value = m_iMaxNumber == 0 ? 1 : (float)num / m_iMaxNumber;
        UpdateSliderText(GlobalVariable.NumberSpacing(num, m_bSpacing));
        m_pMaxNumberText?.Text = $"{m_iMaxNumber}";
    }

    /// <summary>Shows a share, with its percentage as the number.</summary>
    public void UpdateSlider(float fVal)
    {
        m_pSlider?.Value = fVal;
        UpdateSliderText(GlobalVariable.NumberSpacing((int)(fVal * 100), m_bSpacing));
    }

    public void SetMaxNumber(int iMax) => (m_iHoldMaxNumber, m_iMaxNumber) = (m_iMaxNumber, iMax);

    public void UpdatePlateText(string strText) => m_pPlateText?.Text = strText;

    public void UpdateSliderText(string strText) => m_pNumberText?.Text = strText;

    public void UpdateSprite(string strName) => m_pSprite?.Sprite = strName;

    public float GetNumberPosX() => m_pNumberText?.Node.X ?? 0;

    public int GetNumberWidth() => (int)(m_pNumberText?.TextWidth ?? 0);
}
