namespace Game;

/// <summary>The show of one merge: the hero rises, two likenesses fly into it, and it comes down with its new star.</summary>
public sealed class MergeDisplay
{
    private const float RiseHeight = 1;
    private const float LikenessDistance = 2;
    private const float GatherTime = 1;
    private const float DescentTime = 0.5f;
    private const float PauseTime = 1;

    private readonly BoardPlace place;
    private readonly Action<Vector3> raise;
    private readonly Vector3 ground;
    private readonly Transform stage;
    private readonly VectorTween descent = new();
    private readonly List<(GameObject Model, VectorTween Flight)> likenesses = [];
    private readonly List<GameObject> effects = [];
    private Phase phase;
    private float pauseLeft = PauseTime;
    private Vector3 heroPosition;

    /// <param name="raise">Replaces the place's unit by one with the new star, at the given position.</param>
    public MergeDisplay(BoardPlace place, Action<Vector3> raise)
    {
        (this.place, this.raise) = (place, raise);
        heroPosition = ground = place.roleNpc!.Position;
        stage = place.roleNpc.transform!.Parent!;
    }

    private enum Phase
    {
        Rise,
        Gather,
        Descend,
        Pause,
        Over,
    }

    /// <summary>Shows an effect until the end. It follows the unit rather than hangs on it, as that is replaced midway.</summary>
    public void AddEffect(int effectId) =>
        AutoReleaseManager.Instance.LoadGameObjectAsync(DataTableProxy.Instance.GetEffectPath(effectId), stage, (effect, _) =>
        {
            if (effect is null || phase == Phase.Over)
            {
                effect.Recycle();
                return;
            }

            effect.Transform.Position = heroPosition;
            effects.Add(effect);
        });

    /// <summary>Plays one frame; true when the show is over.</summary>
    public bool Update(float deltaTime)
    {
        switch (phase)
        {
            case Phase.Rise:
                Rise();
                break;
            case Phase.Gather:
                Gather(deltaTime);
                break;
            case Phase.Descend when place.roleNpc is not null:
                MoveHero(descent.UpdateTween(deltaTime));
                phase = descent.IsFinish() ? Phase.Pause : phase;
                break;
            case Phase.Pause:
                pauseLeft -= deltaTime;
                break;
        }

        return pauseLeft <= 0;
    }

    /// <summary>Takes away everything that it has put on the field, wherever it has got to.</summary>
    public void End()
    {
        phase = Phase.Over;
        DestroyLikenesses();
        effects.ForEach(effect => effect.Recycle());
        effects.Clear();
    }

    private void Rise()
    {
        MoveHero(ground + Vector3.UnitY * RiseHeight);
        AddLikeness(LikenessDistance);
        AddLikeness(-LikenessDistance);
        phase = Phase.Gather;
    }

    private void AddLikeness(float offset)
    {
        GameObject model = place.roleNpc!.gameObject!.Instantiate(stage);
        model.Transform.Position = heroPosition + Vector3.UnitX * offset;
        var flight = new VectorTween();
        flight.InitializeByTime(model.Transform.Position, heroPosition, GatherTime);
        likenesses.Add((model, flight));
    }

    private void Gather(float deltaTime)
    {
        foreach ((GameObject model, VectorTween flight) in likenesses)
        {
            model.Transform.Position = flight.UpdateTween(deltaTime);
        }

        if (likenesses[0].Flight.IsFinish())
        {
            DestroyLikenesses();
            descent.InitializeByTime(heroPosition, ground, DescentTime);
            raise(heroPosition);
            phase = Phase.Descend;
        }
    }

    private void MoveHero(Vector3 position)
    {
        place.roleNpc!.Position = heroPosition = position;
        foreach (GameObject effect in effects)
        {
            effect.Transform.Position = position;
        }
    }

    private void DestroyLikenesses()
    {
        likenesses.ForEach(likeness => likeness.Model.Destroy());
        likenesses.Clear();
    }
}
