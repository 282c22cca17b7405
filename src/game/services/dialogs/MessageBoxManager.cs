/*
 * Counts a message down by frames and then hides its own node; a new message restarts the count of
 * 60, two seconds at 30 updates a second.
 */
namespace Velmora.Game;

/// <summary>A strip that shows a message for two seconds.</summary>
public sealed class MessageBoxManager : Component
{
    private const int ShownFrames = 60;

    private int m_iDispTimer;

    public void Initialize() => (Node.Active, m_iDispTimer) = (false, 0);

    public void InitMessage(string strText)
    {
        (Node.Active, m_iDispTimer) = (true, ShownFrames);
        Node.Get<Label>("Label").Text = strText;
    }

    protected override void OnUpdate()
    {
        if (--m_iDispTimer <= 0)
            Initialize();
    }
}
