namespace Engine.Animation;

public enum AnimatorCullingMode
{
    /// <summary>The parts are posed every update, seen or not.</summary>
    AlwaysAnimate,

    /// <summary>
    /// The states and their times run on, but the parts are posed only while some camera's view
    /// holds the animator's culling sphere: a crowd mostly outside a narrow scope costs little.
    /// </summary>
    CullUpdateTransforms,
}
