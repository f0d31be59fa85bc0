using Tovrel.Engine.Animation;

namespace Game;

/// <summary>A unit's animation: a base state (stand, run, victory, death), with one-shot states played on top of it.</summary>
public sealed class RoleAnimationComponent : BaseComponent
{
    /// <summary>The share of its length after which a one-shot state gives way.</summary>
    private const float End = 0.95f;

    private EntityAnimatEnum _firstStataIdx;
    private EntityAnimatEnum _secondStateIdx;
    private EntityAnimCfg? names;

    public Animator? animator { get; private set; }

    /// <summary>The table row that names the model's states.</summary>
    public int CfgId
    {
        get => names?.id ?? 0;
        set => names = DataTableProxy.Instance.GetAnimDataCfg(value);
    }

    public override void OnAttach(Entity entity, object? userdata)
    {
        base.OnAttach(entity, userdata);
        animator = entity.gameObject?.GetComponent<Animator>();
        (_firstStataIdx, _secondStateIdx) = (EntityAnimatEnum.Stand, EntityAnimatEnum.None);
    }

    public override void OnDetach(Entity entity)
    {
        // The model goes back to a pool.
        SetPlayAnimSpeed(1);
        (animator, names) = (null, null);
        base.OnDetach(entity);
    }

    /// <summary>Asks for a state. It starts in the frame's late phase.</summary>
    public void Play(EntityAnimatEnum state)
    {
        switch (state)
        {
            case EntityAnimatEnum.Stand or EntityAnimatEnum.Run or EntityAnimatEnum.Victor or EntityAnimatEnum.Die:
                PlayFirstAnim(state);
                break;
            case EntityAnimatEnum.Attack or EntityAnimatEnum.Skill or EntityAnimatEnum.Hit when GetAnimiStateName(state) != "":
                PlaySecondAnim(state);
                break;
        }
    }

    public void PlayFirstAnim(EntityAnimatEnum state) => _firstStataIdx = state;

    public void PlaySecondAnim(EntityAnimatEnum state) => _secondStateIdx = state;

    public void PlayDie() => PlayAtOnce(EntityAnimatEnum.Die);

    public void CompelPlayStand() => PlayAtOnce(EntityAnimatEnum.Stand);

    /// <summary>Empty when the model has no such state.</summary>
    public string GetAnimiStateName(EntityAnimatEnum state) => state switch
    {
        EntityAnimatEnum.Run => names?.strState1,
        EntityAnimatEnum.Attack => names?.strState2,
        EntityAnimatEnum.Skill => names?.strState3,
        EntityAnimatEnum.Victor => names?.strState4,
        EntityAnimatEnum.Die => names?.strState5,
        EntityAnimatEnum.Hit => names?.strState6,
        _ => names?.strState0,
    } ?? "";

    public bool IsAnimPlaying(EntityAnimatEnum state) => animator?.State?.Name == GetAnimiStateName(state);

    public bool IsAnimPlayEnd(EntityAnimatEnum state) => !IsAnimPlaying(state) || animator!.NormalizedTime >= End;

    public void PlayState(EntityAnimatEnum state)
    {
        string name = GetAnimiStateName(state);
        if (!IsExistState(name))
        {
            Log.Error($"BaseAnimController.PlayState -> Is Not Exist {name} State");
        }
        else if (animator is { GameObject.ActiveInHierarchy: true })
        {
            animator.Play(name);
        }
    }

    public bool IsExistState(string name) =>
        name == "" || animator is not { GameObject.ActiveInHierarchy: true } || animator.HasState(name);

    public float GetCurrentStateDuration() => animator?.State?.Length ?? 0;

    public void SetPlayAnimSpeed(float speed)
    {
        if (speed > 0)
        {
            animator?.Speed = speed;
        }
    }

    /// <summary>Starts what has been asked for, and returns to the base state after a one-shot.</summary>
    public void Advance()
    {
        if (IsAnimPlaying(_secondStateIdx) && IsAnimPlayEnd(_secondStateIdx))
        {
            _secondStateIdx = EntityAnimatEnum.None;
        }

        EntityAnimatEnum due = _secondStateIdx == EntityAnimatEnum.None ? _firstStataIdx : _secondStateIdx;
        if (_firstStataIdx != EntityAnimatEnum.None && !IsAnimPlaying(due))
        {
            PlayState(due);
        }
    }

    private void PlayAtOnce(EntityAnimatEnum state)
    {
        (_firstStataIdx, _secondStateIdx) = (state, EntityAnimatEnum.None);
        PlayState(state);
    }
}
