namespace Velmora.Engine;

/// <summary>Turns the wheel into two fingers that spread or close. They lie far off the screen, so they touch nothing.</summary>
internal sealed class WheelPinch
{
    private const float SpreadPerNotch = 1.12f;
    private const float StartSpread = 1000f;
    private const float MostNotches = 12f;
    private const float Easing = 0.5f;

    // The game needs one frame to see a touch, and another to take the fingers' first distance.
    private const int StillFrames = 2;
    private const int LingerFrames = 5;

    private static readonly Vector2 Anchor = new(-10_000f, -10_000f);

    private float _wanted;
    private float _reached;
    private int _age;
    private int _framesLeft;

    public bool IsActive => _framesLeft > 0;

    public void Turn(float notches)
    {
        if (!IsActive)
            (_wanted, _reached, _age) = (0f, 0f, 0);
        _wanted = Math.Clamp(_wanted + notches, -MostNotches, MostNotches);
        _framesLeft = StillFrames + LingerFrames;
    }

    public void Stop() => _framesLeft = 0;

    public void AddFingers(List<Touch> touches)
    {
        _framesLeft--;
        if (_age >= StillFrames)
            _reached = IsActive ? Maths.Lerp(_reached, _wanted, Easing) : _wanted;

        var spread = StartSpread * MathF.Pow(SpreadPerNotch, _reached);
        var phase = _age++ == 0 ? TouchPhase.Began : IsActive ? TouchPhase.Moved : TouchPhase.Ended;
        touches.Add(new Touch(Anchor, phase, FromWheel: true));
        touches.Add(new Touch(Anchor - Vector2.UnitX * spread, phase, FromWheel: true));
    }
}
