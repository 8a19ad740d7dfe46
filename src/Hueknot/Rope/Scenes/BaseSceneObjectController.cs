using Hueknot.Framework.Core;

namespace Hueknot.Rope.Scenes;

/// <summary>Marks the node in whose space level files give their positions.</summary>
public sealed class SceneRootObject : Component;

/// <summary>The base of the controllers that live under a <see cref="SceneRootObject"/>.</summary>
public abstract class BaseSceneObjectController<T> : VantorSingleton<T> where T : BaseSceneObjectController<T>
{
    private SceneRootObject? m_SceneRootObject;

    protected override bool ShouldAutoMarkDontDestroyOnLoad => false;

    public virtual Vector3 WorldToSceneLocal(Vector3 worldPos) => m_SceneRootObject?.Node.ToLocal(worldPos) ?? worldPos;

    public virtual Vector3 SceneLocalToWorld(Vector3 localPos) => m_SceneRootObject?.Node.ToWorld(localPos) ?? localPos;

    protected override void OnInit() => m_SceneRootObject = Node.GetInParent<SceneRootObject>();
}
