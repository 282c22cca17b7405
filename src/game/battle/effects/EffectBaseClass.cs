namespace Velmora.Game;

/// <summary>The base of every effect and projectile. It does nothing by itself: the manager or an owner steps it.</summary>
public class EffectBaseClass : Component
{
    public EffectType m_eType;
    public bool m_bStop;
    public bool m_bAutoDestroy;
    public bool m_bForceDestroy;
    public int m_iAddDamage;
    public float m_fSpeed;
    public string m_sPath = "";
    public Particles? m_pParticleSystem;
    public CharacterMode m_eCharaMode;

    private Animator? m_pAnimation;
    private List<Particles>? m_pSteppedParticles;
    private List<Animator>? m_pSteppedAnimators;

    /// <summary>Prepares the flight or attack. Each kind says whether it wants its target or its owner.</summary>
    public virtual void InitAttack(Component? obj) { }

    public virtual void SetParent(Component? obj) { }

    public virtual void _Proc() { }

    public void Initialize(EffectType eType)
    {
        m_pAnimation = Node.Find<Animator>();
        if (m_pAnimation != null)
            m_pAnimation.AutoPlay = false;
        else
            m_pParticleSystem = Node.Find<Particles>();
        m_eType = eType;
    }

    /// <summary>The effect then plays only by <see cref="Process"/>, so that it ends in the same step of a replay.</summary>
    public void PlayBySteps()
    {
        m_pSteppedParticles = Node.AllInChildren<Particles>();
        m_pSteppedAnimators = Node.AllInChildren<Animator>();
        foreach (var pParticles in m_pSteppedParticles)
            pParticles.Stepped = true;
        foreach (var pAnimator in m_pSteppedAnimators)
            pAnimator.Stepped = true;
    }

    public EffectType GetEffectType() => m_eType;
    public Vector3 GetPosition() => Node.Position;
    public void SetPosition(Vector3 vPos) => Node.Position = vPos;
    public void SetRotation(Vector3 vAngles) => Node.Rotation = vAngles;
    public void SetCharacterMode(CharacterMode eMode) => m_eCharaMode = eMode;
    public int GetAddDamage() => m_iAddDamage;
    public void SetAddDamage(int iDamage) => m_iAddDamage = iDamage;
    public float GetAttackSpeed() => m_fSpeed;
    public void SetAttackSpeed(float fSpeed) => m_fSpeed = fSpeed;
    public string GetPath() => m_sPath;
    public void SetPath(string sPath) => m_sPath = sPath;
    public bool GetAutoDestroy() => m_bAutoDestroy;
    public void SetAutoDestroy(bool bAutoDestroy) => m_bAutoDestroy = bAutoDestroy;
    public void SetForceDestroy(bool bForceDestroy = true) => m_bForceDestroy = bForceDestroy;

    public void Stop()
    {
        m_pParticleSystem?.Stop();
        m_bStop = true;
    }

    public void Play()
    {
        m_pParticleSystem?.Play();
        m_bStop = false;
    }

    public void RestartAnime()
    {
        foreach (var pParticles in Node.AllInChildren<Particles>())
            pParticles.Restart();
    }

    /// <summary>An effect with neither an animation nor particles never ends by itself.</summary>
    public bool IsEnd() => m_pAnimation != null ? !m_pAnimation.IsPlaying : m_pParticleSystem is { IsPlaying: false };

    public void Process()
    {
        if (m_bStop)
            return;
        _Proc();
        _StepClocks();
        _Update();
    }

    public void _Update()
    {
        if (m_bForceDestroy || (m_bAutoDestroy && IsEnd()))
            Release();
    }

    /// <summary>Destroys the effect and takes it off the manager's list.</summary>
    public void Release()
    {
        if (IsDestroyed)
            return;
        Discard();
        EffectManager.Instance.ReleaseEffect(this, false);
    }

    /// <summary>Destroys the effect's object without telling the manager.</summary>
    public void Discard()
    {
        if (!IsDestroyed)
            _OnDiscard();
        Node.Destroy();
    }

    /// <summary>The last chance to let go of what must not be destroyed with the effect.</summary>
    protected virtual void _OnDiscard() { }

    private void _StepClocks()
    {
        if (m_pSteppedParticles == null || m_pSteppedAnimators == null)
            return;
        foreach (var pParticles in m_pSteppedParticles)
            pParticles.Step();
        foreach (var pAnimator in m_pSteppedAnimators)
            pAnimator.Step();
    }
}
