namespace Menu;

/// <summary>
/// The treasure box popup; for now only its title and a close button, the boxes and their
/// rewards come with the store. Closing it has the menus' character strike its special pose, as
/// it does after a box's rewards.
/// </summary>
public class TreasureBoxPopup : PopupWindow
{
    protected override void OnWillDismiss()
    {
        if (Control.Instance?.PersonViewShow?.GetComponent<PersonEquipView>() is { } view && view.SceneObject.ActiveInHierarchy)
            view.SetRoleState(PersonEquipView.RoleAniState.SpecialIdle1);
        base.OnWillDismiss();
    }
}
