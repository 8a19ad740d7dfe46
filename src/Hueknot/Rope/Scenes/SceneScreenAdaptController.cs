using Hueknot.Engine.Rendering;

namespace Hueknot.Rope.Scenes;

/// <summary>Something that fits itself to a screen of another shape than the design's. Aspects are width over height.</summary>
public interface ISceneScreenAdaptor
{
    void Adapt(float designAspect, float currentAspect);
}

/// <summary>Fits the scene to the screen, once: on a narrower one the camera backs off until the design's width shows.</summary>
public sealed class SceneScreenAdaptController : Component
{
    private readonly List<ISceneScreenAdaptor> m_AdaptorList = [];

    public Camera? sceneCamera;
    public bool adaptCamera = true;
    public Vector2 designResolution = new(1080, 1920);

    private float m_BaseOrthographicSize;

    private float DesignAspect => designResolution.X / designResolution.Y;

    private static float CurrentAspect => (float)Screen.Width / Screen.Height;

    public void AddAdaptor(ISceneScreenAdaptor? adaptor)
    {
        if (adaptor is null)
            return;
        m_AdaptorList.Add(adaptor);
        adaptor.Adapt(DesignAspect, CurrentAspect);
    }

    public void RemoveAdaptor(ISceneScreenAdaptor adaptor) => m_AdaptorList.Remove(adaptor);

    protected override void OnCreate()
    {
        m_BaseOrthographicSize = sceneCamera?.HalfHeight ?? 0;
        if (adaptCamera && CurrentAspect < DesignAspect)
            sceneCamera?.HalfHeight = DesignAspect / CurrentAspect * m_BaseOrthographicSize;
        foreach (var adaptor in m_AdaptorList)
            adaptor.Adapt(DesignAspect, CurrentAspect);
    }
}
