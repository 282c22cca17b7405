/*
 * Keeps a position in the current clip, advances it in steps and turns it into poses on the nodes
 * that the clip's curves name. Play and Blend go through Switch, which only sets the state; Step
 * moves the time, and ApplyPose later writes the result. Curves are bound to nodes once per clip,
 * in Validate or on first use, and the bindings are kept.
 */
namespace Velmora.Engine;

/// <summary>Plays one clip at a time on the nodes below it. A clip that has ended leaves its last pose standing.</summary>
public sealed class Animator : Component
{
    /// <summary>
    /// How many calls of Step a blend lasts.
    /// </summary>
    private const int BlendSteps = 5;

    private readonly Dictionary<Clip, float> _speeds = [];
    /// <summary>
    /// One slot per curve, in the order of the clip's curves; null where an optional node is
    /// missing. Changing Root later does not rebind a clip already in here.
    /// </summary>
    private readonly Dictionary<Clip, Pose?[]> _targets = [];
    /// <summary>
    /// The poses of all clips bound so far, each once, so that nodes the current clip does not move
    /// are put to rest too.
    /// </summary>
    private readonly List<Pose> _poses = [];
    private Clip? _fading;
    /// <summary>
    /// Stays fixed during the blend: the old clip fades out from a frozen pose.
    /// </summary>
    private float _fadingTime;
    private int _blendLeft;

    [Setting] public Clip[] Clips { get; set; } = [];

    /// <summary>Where the clips look for their nodes, if not below the animator's own: a sibling that comes after it.</summary>
    [Setting] public Node? Root { get; set; }

    /// <summary>Plays the first clip whenever the node is shown.</summary>
    [Setting] public bool AutoPlay { get; set; }

    /// <summary>Advances only by <see cref="Step"/>, not with the frames.</summary>
    [Setting] public bool Stepped { get; set; }

    [Setting] public float Speed { get; set; } = 1f;

    public bool IsPlaying { get; private set; }

    /// <summary>The clip that is playing or was played last.</summary>
    public Clip? Current { get; private set; }

    /// <summary>The position in the current clip, in steps.</summary>
    public float Time { get; set; }

    public void Add(Clip clip)
    {
        // A clip whose name is already taken is ignored, since lookup by name returns the first
        // match.
        if (!Has(clip.Name))
            Clips = [.. Clips, clip];
    }

    public bool Has(string name) => Find(name) is not null;

    public bool IsPlayingClip(string name) => IsPlaying && Current?.Name == name;

    /// <summary>Plays a clip from its start, unless it is playing already.</summary>
    public void Play(string name) => Switch(Named(name), blend: false);

    public void Play(int index = 0) => Switch(At(index), blend: false);

    /// <summary>As <see cref="Play(string)"/>, easing over from the present pose.</summary>
    public void Blend(string name) => Switch(Named(name), blend: true);

    public void Blend(int index) => Switch(At(index), blend: true);

    public void Stop() => IsPlaying = false;

    public void SetSpeed(string name, float speed) => _speeds[Named(name)] = speed;

    public void SetSpeed(int index, float speed) => _speeds[At(index)] = speed;

    public void Step()
    {
        // Counted down before the check below, so a blend runs out even if the clip has stopped.
        if (_blendLeft > 0)
            _blendLeft--;
        if (!IsPlaying || Current is not { } clip)
            return;
        Time += Speed * _speeds.GetValueOrDefault(clip, 1f);
        if (clip.Loop)
        {
            // Floor wraps in both directions: with length 10, time 12 becomes 2, and -3 becomes 7
            // when playing backwards.
            Time -= MathF.Floor(Time / clip.Length) * clip.Length;
        }
        else if (Time >= clip.Length || Time < 0f)
        {
            // Time stays on the end that was reached, so ApplyPose goes on showing that pose.
            Time = Math.Clamp(Time, 0f, clip.Length);
            IsPlaying = false;
        }
    }

    internal void ApplyPose()
    {
        foreach (var pose in _poses)
            pose.Rest();
        // Right after Blend this is 5/5, all old clip; two steps later 3/5, so the old clip weighs
        // 0.6 and the new one 0.4. With no clip before it, the new one eases in from rest.
        var fade = _blendLeft / (float)BlendSteps;
        if (_fading is not null && fade > 0f)
            Apply(_fading, _fadingTime, fade);
        if (Current is not null)
            Apply(Current, Time, 1f - fade);
    }

    protected internal override void OnWake() => Node.Animator = this;

    protected internal override void OnEnable()
    {
        // A clip that was still playing when the node was hidden goes on from where it was; a
        // finished one gives way to the first clip.
        if (AutoPlay && !IsPlaying && Clips.Length > 0)
            Play();
    }

    protected internal override void OnUpdate()
    {
        if (!Stepped)
            Step();
    }

    protected internal override void Validate()
    {
        // Binding here makes a missing node fail during validation rather than in the middle of
        // play.
        foreach (var clip in Clips)
            TargetsOf(clip);
    }

    private Clip? Find(string name)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == name)
                return clip;
        }

        return null;
    }

    private Clip Named(string name) => Find(name) ?? throw new ContentException($"\"{Node.Path}\" has no clip \"{name}\".");

    private Clip At(int index) =>
        index < Clips.Length ? Clips[index] : throw new ContentException($"\"{Node.Path}\" has no clip number {index}.");

    private void Switch(Clip clip, bool blend)
    {
        // Asking again for the playing clip does not restart it, but one that has stopped or ended
        // starts over. Only one clip can fade: switching during a blend drops the older one.
        if (IsPlaying && clip == Current)
            return;
        (_fading, _fadingTime, _blendLeft) = (Current, Time, blend ? BlendSteps : 0);
        (Current, Time, IsPlaying) = (clip, 0f, true);
    }

    private void Apply(Clip clip, float time, float weight)
    {
        var targets = TargetsOf(clip);
        for (var i = 0; i < targets.Length; i++)
        {
            var curve = clip.Curves[i];
            // The weight scales the distance from rest, not the raw value: rest 1, curve 3 and
            // weight 0.6 give 2.2.
            targets[i]?.Add(curve.Channel, Maths.Lerp(Pose.RestValue(curve.Channel), curve.At(time), weight));
        }
    }

    private Pose?[] TargetsOf(Clip clip) => _targets.TryGetValue(clip, out var targets) ? targets : _targets[clip] = Bind(clip);

    private Pose?[] Bind(Clip clip)
    {
        var root = Root ?? Node;
        var below = root.Subtree().Skip(1).ToList();
        return [.. clip.Curves.Select(Pose? (curve) =>
        {
            var name = curve.NodeName;
            // A dot means the root itself. Otherwise root.Find gets the first try, and then the
            // first node below with that name is taken.
            if ((name == "." ? root : root.Find(name) ?? below.Find(node => node.Name == name)) is { } target)
                return PoseOf(target);
            return clip.NodesAreOptional
                ? null
                : throw new ContentException($"Clip \"{clip.Name}\" moves \"{name}\", which \"{Node.Path}\" does not have.");
        })];
    }

    private Pose PoseOf(Node node)
    {
        node.Pose ??= new Pose();
        // Several curves, or several clips, can share one node's pose; it is listed once.
        if (!_poses.Contains(node.Pose))
            _poses.Add(node.Pose);
        return node.Pose;
    }
}
