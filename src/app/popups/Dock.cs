/*
 * Builds the canvas with the three tab buttons and the battery gauge. Build hands the backend the
 * layer, the gallery button and the animator, together with the names of the clips that show and
 * hide the layer. Both clips go through Pose, while MakesWayForPopups fades the whole canvas
 * separately.
 */
using Falvin.Engine.UI;
using Falvin.Shell;

namespace Falvin.App;

/// <summary>The platform's corner of the home screen: the way to the three tabs, and the board's battery.</summary>
internal static class Dock
{
    private const int SortOrder = 20;
    private const float Rise = 130;

    public static SceneObject Build(PopupManager manager, zel.Nuvik backend)
    {
        SceneObject dock = Ui.Layer("Dock").With(out UiGroup group).Inactive().Add(
            Battery().Pin(Anchor.TopLeft),
            Ui.Row(
                Ui.RoundButton(Icons.Player, manager.OpenProfileTab, Tone.Cream),
                Ui.RoundButton(Icons.Gear, manager.OpenSettingsTab, Tone.Cream),
                Ui.RoundButton(Icons.Gallery, manager.OpenGalleryTab, Tone.Cream).Get(out Button gallery)).Gap(14).Pin(Anchor.TopRight));

        var animator = new Animator { UsesRealTime = true };
        (backend.tab, backend.galleryBtn, backend.animator) = (dock, gallery, animator);
        backend.show_popup_animation_state_name = animator.Add("Show", Theme.EaseInSeconds, t => Pose(1 - Ease.OutBack(t), true, t)).Name;
        backend.hide_popup_animation_state_name = animator.Add("Hide", Theme.EaseOutSeconds, t => Pose(Ease.In(t), false, t)).Name;
        // The canvas gets a second group for the popup fade, so that fade and Pose, which sets the
        // inner group, do not overwrite each other.
        return Ui.Canvas("DockCanvas", SortOrder).With(animator).With<UiGroup>().With<MakesWayForPopups>().Add(dock);

        // An away of 1 puts the layer 130 units up and 0 puts it in place. When hiding, the layer
        // stays active until t reaches 1, so the movement is seen to its end.
        void Pose(float away, bool isShowing, float t)
        {
            dock.At(0, away * Rise, 0).Active = isShowing || t < 1;
            group.Interactable = isShowing;
        }
    }

    private static SceneObject Battery()
    {
        // The bar starts empty and the text as an ellipsis, so no level is claimed before one is
        // read.
        var gauge = new BatteryLevel { readFrequency = 1 };
        SceneObject cell = Ui.Picture(PopupParts.Art("battery"), 60, 33).Add(
            Ui.Box("Charge").Size(42, 20).Shift(-2.6f, 0)
                .With(new Image { Sprite = Skins.Bar, Mode = ImageMode.Filled, FillAmount = 0, Color = Theme.Green }, out gauge.fillImg));
        return Ui.Well("Battery").With(gauge)
            .Row(Ui.Icon(Icons.Board, 40), cell, Ui.Text("…", Theme.SmallSize, Theme.Cream, bold: true).Get(out gauge.levelText))
            .Gap(Theme.SmallGap).Padding(16, 8);
    }

    /// <summary>Fades the dock while a popup is open, whose own tabs and close button it would crowd.</summary>
    private sealed class MakesWayForPopups : Component
    {
        protected override void OnLateUpdate()
        {
            UiGroup group = Owner.Require<UiGroup>();
            // Real time keeps the fade going when the game's time scale is 0.
            group.Alpha = Maths.MoveTowards(group.Alpha, PopupManager.ActivePopup is null ? 1 : 0, Time.RealDelta / Theme.EaseOutSeconds);
        }
    }
}
