/*
 * Puts a body and a pet on the girl and runs her rocket flight. WearBody replaces what hangs under
 * avatarPivot and with it the shared animator field, so a trigger meant for a new body must be set
 * after it returns. ChangePet does the same for petPivot and the pet field. StandbyRocket hands
 * the pet to a pivot inside the body, and the end of RocketContinue brings it back to petPivot.
 */
using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Data;
using Pudo.Game.Looks;

namespace Pudo.Game.Round;

public sealed partial class Girl
{
    public const string PetPrefix = "Pets/";

    /// <summary>Wears the saved avatar, then takes the saved pet.</summary>
    public void ChangeAvatar()
    {
        var data = GameDataManager.GameData;
        var record = Catalogue.Find(data.avatarId);
        // An unknown avatar id is logged and she keeps the body she has; an unknown pet id below
        // is skipped without a log.
        if (record == null) Host.Log.Error("No avatar record with id " + data.avatarId + ".");
        else ChangeAvatar(record);
        var petRecord = Catalogue.Find(data.petId);
        if (petRecord != null) ChangePet(petRecord);
    }

    public void ChangeAvatar(AvatarData record)
    {
        WearBody(record);
        // WearBody has already swapped the animator, so the trigger reaches the new body.
        animator?.SetTrigger("ChangeAvatar");
        // Jump reads this flag to decide whether to play angelJumpEffect.
        isAngel = AvatarLooks.IsAngel(record);
        // StartIdleLoop stops the earlier timer first, so repeated changes on the title page do
        // not stack timers.
        if (!isBegin) StartIdleLoop();
    }

    /// <summary>The mission mode's avatar: the saved one, without the pet.</summary>
    public void MissionChangeAvatar()
    {
        var record = Catalogue.Find(GameDataManager.GameData.avatarId);
        if (record == null) Host.Log.Error("No avatar record with id " + GameDataManager.GameData.avatarId + ".");
        else ChangeAvatar(record);
    }

    /// <summary>Only the body changes: no trigger, no angel flag, no idle loop.</summary>
    public void OnlyChangeAvatar()
    {
        var record = Catalogue.Find(GameDataManager.GameData.avatarId);
        if (record != null) WearBody(record);
    }

    public void ChangePet(AvatarData record)
    {
        if (petPivot != null)
            for (int i = petPivot.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(petPivot.GetChild(i).SceneObject);
        // Cleared before the early returns, so the default pet, a missing pivot or a missing look
        // all leave her without a pet.
        pet = null;
        if (record.id == Const.DefaultPetId || petPivot == null) return;
        var look = Host.Resources.Load<SceneLook>(PetPrefix + record.prefabName);
        if (look == null) return;
        look.Build(petPivot);
        // Build returns nothing used here, so the pet is taken as the last child, which relies on
        // new children being appended.
        pet = petPivot.ChildCount > 0 ? petPivot.GetChild(petPivot.ChildCount - 1).SceneObject : null;
    }

    private void WearBody(AvatarData record)
    {
        if (avatarPivot == null) return;
        // Counting down keeps the remaining indices valid if a destroyed child leaves the list at
        // once.
        for (int i = avatarPivot.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(avatarPivot.GetChild(i).SceneObject);
        var look = AvatarLooks.For(record);
        // Without a look the animator becomes null, and the null-conditional calls elsewhere then
        // do nothing.
        animator = look?.Build(avatarPivot);
    }

    // ---- rocket ----

    /// <summary>The rocket is ready (a title-page rocket or the start of a flight).</summary>
    public void StandbyRocket()
    {
        animator?.SetTrigger("StandbyRocket");
        if (pet != null && animator != null)
        {
            var ride = animator.Transform.FindDeep("PetPivot");
            if (ride != null)
            {
                var petObject = pet;
                this.CallWaitForOneFrame(() =>
                {
                    // ChangePet may have destroyed this pet during the frame of waiting.
                    if (!SceneObject.IsAlive(petObject)) return;
                    petObject.Transform.SetParent(ride, false);
                    petObject.Transform.LocalPosition = Vector3.Zero;
                });
            }
        }
    }

    /// <summary>Flies her <paramref name="height"/> units up over <paramref name="time"/> seconds; then she falls onto the block left for her.</summary>
    public void RocketContinue(float height, float time)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(0, p.Y, p.Z);
        animator?.SetBool("IsRocket", true);
        rocketEffect?.SetActive(true);
        if (rigidbody != null)
        {
            // Out of the simulation, gravity cannot pull against the lerp; IsDown is also true and
            // HitAt ignores hits until the flight ends.
            rigidbody.simulated = false;
            rigidbody.velocity = Vector2.Zero;
        }
        float from = p.Y, to = p.Y + height;
        this.CallLerp(time, t =>
        {
            // Clamping keeps her from overshooting: from y 3 with height 10, t 0.5 gives 8 and any
            // t above 1 gives 13.
            float k = Math.Clamp(t, 0f, 1f);
            Transform.Position = new Vector3(0, from + (to - from) * k, 0);
        }, () =>
        {
            if (rigidbody != null)
            {
                rigidbody.simulated = true;
                // She leaves the rocket with half a jump, 5 up at the default power of 10, and
                // then falls.
                rigidbody.velocity = new Vector2(0, jumpPower * 0.5f);
            }
            jumpType = JumpType.Normal;
            // Jump returns early while this is set, so she cannot jump again in the air.
            isJumping = true;
            animator?.ResetTrigger("Landing");
            animator?.SetBool("IsRocket", false);
            rocketEffect?.SetActive(false);
            rocketEndEffect?.Spawn(Transform.Position);
            if (pet != null && petPivot != null)
            {
                pet.Transform.SetParent(petPivot, false);
                pet.Transform.LocalPosition = Vector3.Zero;
                if (girlSidePetPivot != null) petPivot.Position = girlSidePetPivot.Position;
            }
        });
    }

    // Pet skill effects go to the pet when there is one.
    public void ShowSkillEffectOnce() { }
    public void BeginRoketEffect() { }
    public void EndRoketEffect() { }
}
