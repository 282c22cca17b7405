/*
 * Runs the guides' speech: bubbles, text typed a character at a time, and the NEXT buttons. A talk
 * is started, polled until its typing ends, and can be followed by a button wait that is polled in
 * the same way. One typing state serves all speakers, so a new talk replaces the one in progress
 * and every text query gives the same answer. OnUpdate advances the typing through _UpdateTyping
 * and passes taps to PikOnButtonClick. _BindSpeech has to run before the bubbles or buttons are
 * used.
 */
namespace Velmora.Game;

// The bubbles, the typing and the NEXT buttons.
public sealed partial class TutorialUiManager
{
    /// <summary>
    /// Counted down once per talk and not set again after the first character, so the later ones
    /// follow at one per update.
    /// </summary>
    private const int FirstCharacterFrames = 5;
    /// <summary>
    /// Updates for which a complete text is held before the talk counts as over, even when a tap
    /// completed it.
    /// </summary>
    private const int HoldFrames = 15;

    private Bubble m_pMaidFukidashi = null!;
    private Bubble m_pKnightFukidashi = null!;
    private Bubble m_pOrrFukidashi = null!;
    private Bubble[] m_pEtcFukidashi = [];
    /// <summary>
    /// Read while a guide talks as well, so it must stay a valid index into m_pEtcFukidashi.
    /// </summary>
    private int m_iDispEtcFukidashiIndex;
    private Node m_pNextUIObj = null!;
    private Node m_pEtcNextUIObj = null!;
    /// <summary>
    /// True from the start of a button wait until it is answered; hiding the buttons does not clear
    /// it.
    /// </summary>
    private bool m_bPushButton;

    /// <summary>
    /// Stays true through the hold, not only while characters appear.
    /// </summary>
    private bool m_bTextAnimation;
    private TextState m_eTextState;
    private string m_strLabelBack = "";
    private int m_iTextIndex;
    private int m_iTextDispCount;
    private int m_iTextDispWaitCount;

    private enum TextState
    {
        None,
        DispText,
        Wait,
    }

    private Bubble[] GuideBubbles => [m_pMaidFukidashi, m_pKnightFukidashi, m_pOrrFukidashi];

    public void InitMaidFukidashiAnime() => m_pMaidFukidashi.Root.Active = true;
    public void InitKnightFukidashiAnime() => m_pKnightFukidashi.Root.Active = true;
    public void InitOrrFukidashiAnime() => m_pOrrFukidashi.Root.Active = true;

    public void StartMaidFukidashiAnime(bool bForward) => _CloseBubble(m_pMaidFukidashi, bForward);
    public void StartKnightFukidashiAnime(bool bForward) => _CloseBubble(m_pKnightFukidashi, bForward);
    public void StartOrrFukidashiAnime(bool bForward) => _CloseBubble(m_pOrrFukidashi, bForward);

    // A script never waits for a bubble to open or close.
    public bool IsMaidFukidashiAnime() => false;
    public bool IsKnightFukidashiAnime() => false;
    public bool IsOrrFukidashiAnime() => false;

    /// <summary>
    /// An index outside the array is ignored. Reset also starts the label over, which
    /// StartEtcFukidashiTextAnime does not do for this bubble.
    /// </summary>
    public void ShowEtcFukidashi(int index, bool bVal) => m_pEtcFukidashi.ElementAtOrDefault(index)?.Reset(bVal);

    public void StartMaidFukidashiTextAnime(string text) => _StartGuideTalk(m_pMaidFukidashi, text);
    public void StartKnightFukidashiTextAnime(string text) => _StartGuideTalk(m_pKnightFukidashi, text);
    public void StartOrrFukidashiTextAnime(string text) => _StartGuideTalk(m_pOrrFukidashi, text);

    /// <summary>
    /// The index must exist here, unlike in ShowEtcFukidashi. The knight's label is enabled along
    /// with the chosen bubble's, so both carry the line.
    /// </summary>
    public void StartEtcFukidashiTextAnime(int index, string text)
    {
        m_pMaidFukidashi.Label.Enabled = false;
        m_pKnightFukidashi.Label.Enabled = m_pEtcFukidashi[index].Label.Enabled = true;
        m_pKnightFukidashi.Label.Text = "";
        m_iDispEtcFukidashiIndex = index;
        _StartTyping(text);
    }

    public bool IsMaidFukidashiTextAnime() => m_bTextAnimation;
    public bool IsKnightFukidashiTextAnime() => m_bTextAnimation;
    public bool IsOrrFukidashiTextAnime() => m_bTextAnimation;
    public bool IsEtcFukidashiTextAnime() => m_bTextAnimation;

    public void StartButtonWait() => m_pNextUIObj.Active = m_bPushButton = true;
    public void StartButtonWaitEtcFukidashi() => m_pEtcNextUIObj.Active = m_bPushButton = true;
    public bool IsButtonWait() => m_bPushButton;

    /// <summary>
    /// Any other node is ignored and leaves the wait as it is.
    /// </summary>
    public void PikOnButtonClick(Node pButton)
    {
        if (pButton == m_pNextUIObj || pButton == m_pEtcNextUIObj)
            pButton.Active = m_bPushButton = false;
    }

    private void _BindSpeech()
    {
        m_pMaidFukidashi = Bind("Maid/Panel/MaidFukidashi", "Label");
        m_pKnightFukidashi = Bind("Knight/Panel/KnightFukidashi", "Label");
        m_pOrrFukidashi = Bind("Orrin/Panel/Fukidashi", "Label");
        // The index is the position in this list: 1 is EtcFukidashi2 and 2 is EtcFukidashi3.
        m_pEtcFukidashi = [.. ((string[])["", "2", "3"]).Select(number => Bind($"EtcFukidashi{number}", "Fukidashi/Label"))];
        m_pNextUIObj = Node.Child("NextUI/Panel/NextUI");
        m_pEtcNextUIObj = Node.Child("EtcNextUI/Panel/NextUI");

        Bubble Bind(string path, string label) => new(Node.Child(path), Node.Child(path).Get<Label>(label));
    }

    private void _HideSpeech()
    {
        foreach (var pBubble in GuideBubbles.Concat(m_pEtcFukidashi))
            pBubble.Reset(bShown: false);
        m_pNextUIObj.Active = m_pEtcNextUIObj.Active = false;
        // Stops _UpdateTyping in mid-text, so no more characters reach the labels just reset.
        m_eTextState = TextState.None;
    }

    private void _CloseBubble(Bubble pBubble, bool bClose)
    {
        if (!bClose)
            return;

        pBubble.Reset(bShown: false);
        // m_bPushButton is left alone, so a wait under way still ends with the next tap.
        m_pNextUIObj.Active = m_pEtcNextUIObj.Active = false;
    }

    private void _StartGuideTalk(Bubble pSpeaker, string text)
    {
        foreach (var pBubble in GuideBubbles)
            pBubble.Label.Enabled = pBubble == pSpeaker;
        pSpeaker.Label.Text = "";
        _StartTyping(text);
    }

    /// <summary>
    /// With five characters and no tap, the first appears on update 5 and the last on update 9; the
    /// hold then runs to update 24, when the talk ends.
    /// </summary>
    private void _StartTyping(string text)
    {
        // A text without characters is over at once and gets no hold.
        m_bTextAnimation = text.Length > 0;
        m_eTextState = m_bTextAnimation ? TextState.DispText : TextState.None;
        (m_strLabelBack, m_iTextIndex, m_iTextDispCount, m_iTextDispWaitCount) = (text, 0, FirstCharacterFrames, HoldFrames);
    }

    private void _UpdateTyping(bool bTapped)
    {
        switch (m_eTextState)
        {
            // Tested before the countdown, so a tap types the whole remainder in one step. During
            // the hold a tap has no effect.
            case TextState.DispText when bTapped:
                _Type(m_strLabelBack.Length - m_iTextIndex);
                break;
            case TextState.DispText when --m_iTextDispCount <= 0:
                _Type(1);
                break;
            case TextState.Wait when --m_iTextDispWaitCount <= 0:
                (m_bTextAnimation, m_eTextState) = (false, TextState.None);
                break;
        }
    }

    /// <summary>Every label gets the text; only the speaker's is enabled.</summary>
    private void _Type(int iCount)
    {
        // iCount may not run past the end. The tap passes exactly what is left, and DispText lasts
        // only while at least one character remains.
        var strMore = m_strLabelBack.Substring(m_iTextIndex, iCount);
        foreach (var pBubble in GuideBubbles.Append(m_pEtcFukidashi[m_iDispEtcFukidashiIndex]))
            pBubble.Label.Text += strMore;

        m_iTextIndex += iCount;
        if (m_iTextIndex == m_strLabelBack.Length)
            m_eTextState = TextState.Wait;
    }

    private sealed record Bubble(Node Root, Label Label)
    {
        public void Reset(bool bShown) => (Root.Active, Label.Text) = (bShown, "");
    }
}
