namespace Game;

/// <summary>A straight, even slide that its owner advances. One that was never started counts as finished.</summary>
public sealed class VectorTween
{
    private Vector3 m_Origin;
    private Vector3 m_Finish;
    private float m_TotalTime;
    private float m_PassTime;
    private bool m_IsFinish = true;

    public void InitializeByTime(Vector3 origin, Vector3 finish, float totalTime) =>
        (m_Origin, m_Finish, m_TotalTime, m_PassTime, m_IsFinish) = (origin, finish, totalTime, 0, false);

    public void InitializeBySpeed(Vector3 origin, Vector3 finish, float speed, bool inMilliseconds) =>
        InitializeByTime(origin, finish, Vector3.Distance(origin, finish) / speed * (inMilliseconds ? 1000 : 1));

    /// <summary>Advances the slide and answers where it is now.</summary>
    public Vector3 UpdateTween(float deltaTime)
    {
        m_PassTime += deltaTime;
        m_IsFinish |= m_TotalTime <= m_PassTime;
        return m_IsFinish ? m_Finish : Vector3.Lerp(m_Origin, m_Finish, m_PassTime / m_TotalTime);
    }

    public void SetFinish() => m_IsFinish = true;

    public bool IsFinish() => m_IsFinish;

    public Vector3 GetOriginVector() => m_Origin;

    public Vector3 GetFinishVector() => m_Finish;
}
