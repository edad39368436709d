/*
 * Puts objects onto five sockets of the character's model and takes them off again. Dress fills
 * the sockets in a fixed order, preferring the character's own template to a random pick from the
 * region's lists. That path and the public attach methods all end in AttachInstance, which parents
 * the object and records it in the socket's field. The destroy, leave and reset methods work from
 * those fields alone, so an object parented by other means is unknown to them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;

namespace Person;

public partial class Person
{
    /// <summary>
    /// The socket switches below serve Belly from their default arm, so a value added here would
    /// land on the belly until each switch gets an arm of its own.
    /// </summary>
    private enum Socket
    {
        Head,
        Body,
        LeftHand,
        RightHand,
        Belly,
    }

    // Sockets in the order the character is dressed.
    private static readonly Socket[] _dressingOrder = [Socket.Head, Socket.Body, Socket.LeftHand, Socket.RightHand, Socket.Belly];

    /// <summary>
    /// With a null global only the character's own templates are worn. Hair pieces go only when the
    /// hat comes from the region's list, and children of the head that carry a collider stay, so
    /// the head can still be hit.
    /// </summary>
    private void Dress(RegionData.GlobalAttachments? global, bool woman)
    {
        foreach (var socket in _dressingOrder)
        {
            if (Own(socket) is { } own)
            {
                Attach(socket, own);
                continue;
            }
            var list = global is null ? null : Global(global, socket);
            // A missing or empty list leaves the socket bare; the random index below needs at
            // least one entry.
            if (list is not { Count: > 0 }) continue;
            // A woman's head carries her own hair pieces; a random hat replaces them.
            if (woman && socket == Socket.Head && _model?.Head is { } head)
                foreach (var child in head.Children.ToArray())
                    if (child.GetComponent<Collider>() is null) DestroyImmediate(child.SceneObject);
            if (list[Rand.Range(0, list.Count)].Load() is { } picked) Attach(socket, picked);
        }
    }

    private SceneObject? Own(Socket socket) => socket switch
    {
        Socket.Head => _attachments.AttachToHead,
        Socket.Body => _attachments.AttachToBody,
        Socket.LeftHand => _attachments.AttachToLeftHand,
        Socket.RightHand => _attachments.AttachToRightHand,
        _ => _attachments.AttachToBelly,
    };

    private static List<Engine.Assets.ResourceRef<SceneObject>> Global(RegionData.GlobalAttachments global, Socket socket) => socket switch
    {
        Socket.Head => global.AttachToHead,
        Socket.Body => global.AttachToBody,
        Socket.LeftHand => global.AttachToLeftHand,
        Socket.RightHand => global.AttachToRightHand,
        _ => global.AttachToBelly,
    };

    private void Attach(Socket socket, SceneObject template) => AttachInstance(socket, Instantiate(template));

    /// <summary>
    /// Takes over the instance itself, without copying it. If there is no model, or the model lacks
    /// that joint, the object hangs on the character's own transform instead.
    /// </summary>
    private void AttachInstance(Socket socket, SceneObject instance)
    {
        var parent = socket switch
        {
            Socket.Head => _model?.Head,
            Socket.Body => _model?.Body,
            Socket.LeftHand => _model?.LeftHand,
            Socket.RightHand => _model?.RightHand,
            _ => _model?.Belly,
        };
        instance.Transform.SetParent(parent ?? Transform, false);
        Utils.ResetLocal(instance.Transform);
        switch (socket)
        {
            case Socket.Head:
                _headAttachment = instance;
                if (_model is not null) _model.ShowHair = false;
                break;
            case Socket.Body: _bodyAttachment = instance; break;
            case Socket.LeftHand: _leftHandAttachment = instance; break;
            case Socket.RightHand: _rightHandAttachment = instance; break;
            default: _bellyAttachment = instance; break;
        }
    }

    /// <summary>
    /// The AttachTo methods copy their template, so one template can dress many characters; the
    /// AttachInstanceTo methods move the very object they are given.
    /// </summary>
    public void AttachToHead(SceneObject template) => Attach(Socket.Head, template);

    public void AttachToBody(SceneObject template) => Attach(Socket.Body, template);

    public void AttachToLeftHand(SceneObject template) => Attach(Socket.LeftHand, template);

    public void AttachToRightHand(SceneObject template) => Attach(Socket.RightHand, template);

    public void AttachToBelly(SceneObject template) => Attach(Socket.Belly, template);

    public void AttachInstanceToHead(SceneObject instance) => AttachInstance(Socket.Head, instance);

    public void AttachInstanceToBody(SceneObject instance) => AttachInstance(Socket.Body, instance);

    public void AttachInstanceToLeftHand(SceneObject instance) => AttachInstance(Socket.LeftHand, instance);

    public void AttachInstanceToRightHand(SceneObject instance) => AttachInstance(Socket.RightHand, instance);

    public void AttachInstanceToBelly(SceneObject instance) => AttachInstance(Socket.Belly, instance);

    [ByName]
    public void DestroyRightHandAttachment() => Destroy(_rightHandAttachment);

    [ByName]
    public void DestroyLeftHandAttachment() => Destroy(_leftHandAttachment);

    [ByName]
    public void DestroyBodyAttachment() => Destroy(_bodyAttachment);

    [ByName]
    public void DestroyHeadAttachment() => Destroy(_headAttachment);

    /// <summary>Drops the right-hand object; a PVP bot keeps hold of its reference to pick it up again when it lives again.</summary>
    [ByName]
    public void LeaveRightHandAttachment()
    {
        if (!_rightHandAttachment.IsAlive()) return;
        Drop(_rightHandAttachment!);
        // Having no current level counts as not PVP. Once the reference is cleared,
        // ResetRightHandAttachment makes a fresh copy from the template and the dropped object
        // stays where it fell.
        if (App.CurrentLevel is not { LevelType: LevelData.Type.PVP }) _rightHandAttachment = null;
    }

    public void ResetRightHandAttachment()
    {
        if (!_rightHandAttachment.IsAlive())
        {
            if (_attachments.AttachToRightHand is { } template) AttachToRightHand(template);
            return;
        }
        var held = _rightHandAttachment!;
        // A Rigidbody that Drop put on the object would keep physics moving it instead of letting
        // it follow the hand, so it goes at once, before the re-parenting.
        if (held.GetComponentInChildren<Rigidbody>(true) is { } body) DestroyImmediate(body);
        AttachInstanceToRightHand(held);
    }

    /// <summary>
    /// Clears the flags that make Kill and KillFeedback return early, so the character can die
    /// again. Health and the components that Kill switched off are not touched here.
    /// </summary>
    public void Relive()
    {
        _alive = true;
        _dead = false;
        ResetRightHandAttachment();
    }
}
