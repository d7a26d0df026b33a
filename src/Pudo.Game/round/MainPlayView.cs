/*
 * Answers the built-in player's questions by working out each value from the scene when it is
 * read. Phase says what the screen allows, StartArea where to tap, and the girl, stack and flying
 * members describe the round. FlyingCount and Flying walk the same two queues with the same
 * liveness test, so indices run from 0 to FlyingCount - 1 and hold until a queue changes.
 * MainScene sets the three references before the component wakes.
 */
using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Autoplay;
using Pudo.Game.Round.Visuals;

namespace Pudo.Game.Round;

/// <summary>
/// The main scene as a player sees it, for the built-in player: where the girl and the flying
/// things are and how fast they move, the stack's top, the start area, and what the screen asks
/// for. It reads the scene and keeps nothing of its own.
/// </summary>
public sealed class MainPlayView : Component, IPlayView
{
    public GameManager? game;
    public Girl? girl;
    public PudoManager? pudoManager;

    private bool Live => IsAlive(this) && game != null && IsAlive(game);

    public PlayPhase Phase
    {
        get
        {
            if (!Live) return PlayPhase.Other;
            // Tested before the fade, so an open dialog is reported even while the screen is
            // dimmed.
            if (DialogOpen) return PlayPhase.Dialog;
            var g = game!;
            if (Host.Drawing.FadeAlpha > 0.05f) return PlayPhase.Other;
            if (g.state == GameState.Waiting) return g.startArea != null && g.startArea.IsActiveAndEnabled ? PlayPhase.Title : PlayPhase.Other;
            // IsDown also holds during a rocket flight, because the body is not simulated then, so
            // the flight reports Other.
            if (g.state == GameState.Jumping && girl != null && !girl.IsDown && Host.Time.TimeScale > 0) return PlayPhase.Playing;
            return PlayPhase.Other;
        }
    }

    /// <summary>A scene is loaded over the main one (a dialog).</summary>
    private bool DialogOpen
    {
        get
        {
            var loaded = Host.Scenes.Loaded;
            for (int i = 0; i < loaded.Count; i++)
            {
                var n = loaded[i].Name;
                // The main scene and the transition scene do not count; a loaded scene with
                // another name makes this true.
                if (n != nameof(App.GameScenes.Main) && n != nameof(App.GameScenes.TransitionManager)) return true;
            }
            return false;
        }
    }

    public bool OnTitlePage => Live && game!.state == GameState.Waiting;

    public bool InRound => GameManager.playing;

    public Rect? StartArea
    {
        get
        {
            var b = Live ? game!.startArea : null;
            if (b == null || !b.IsActiveAndEnabled || b.RectTransform == null) return null;
            return b.RectTransform.GetWorldRect();
        }
    }

    public Vector2 GirlPosition
    {
        get
        {
            if (girl == null || !IsAlive(girl)) return Vector2.Zero;
            var p = girl.Transform.Position;
            // The feet offset is already included, so callers must not add it again.
            return new Vector2(p.X, p.Y + GirlBuilder.FeetHeight);
        }
    }

    /// <summary>
    /// A rocket flight moves the transform directly, so this stays zero while GirlPosition changes.
    /// </summary>
    public Vector2 GirlVelocity => girl?.rigidbody is { } rb && IsAlive(rb) && rb.Simulated ? rb.Velocity : Vector2.Zero;

    public Vector2 GirlSize => GirlBuilder.BodySize;

    /// <summary>
    /// ShieldContinue sets isContinue but not isJumping, so without the last test she would count
    /// as standing while she drops back.
    /// </summary>
    public bool GirlStanding => Live && girl != null && game!.state == GameState.Jumping && !girl.IsJumping && !girl.IsDown && !girl.isContinue;

    public float StackTop
    {
        get
        {
            var m = pudoManager;
            if (m == null || !IsAlive(m)) return 0;
            // Before the first landing the list is empty and the background's default block is the
            // top.
            Pudo? top = m.landedPudoList.Count > 0 ? m.landedPudoList[^1] : m.backgroundManager?.DefaultPudo;
            float y = top != null && IsAlive(top) ? top.Transform.Position.Y : 0;
            // Block positions are centres, so half the collider height is added: a top block at y
            // 3 with a collider 1 high would give 3.5.
            return y + PudoLook.ColliderSize.Y / 2f;
        }
    }

    public int FlyingCount
    {
        get
        {
            var m = pudoManager;
            if (m == null || !IsAlive(m)) return 0;
            int n = 0;
            for (int i = 0; i < m.pudoQueue.Count; i++) if (IsAlive(m.pudoQueue[i])) n++;
            for (int i = 0; i < m.failObjectsQueue.Count; i++) if (IsAlive(m.failObjectsQueue[i])) n++;
            return n;
        }
    }

    public SeenObject Flying(int index)
    {
        var m = pudoManager!;
        for (int i = 0; i < m.pudoQueue.Count; i++)
        {
            var p = m.pudoQueue[i];
            if (!IsAlive(p)) continue;
            // The index counts down over live objects, blocks before hazards. With two live blocks
            // and one hazard, index 2 drops to 1 and then 0 on the blocks, and the hazard is
            // returned.
            if (index-- == 0) return See(p, PudoLook.ColliderSize);
        }
        for (int i = 0; i < m.failObjectsQueue.Count; i++)
        {
            var f = m.failObjectsQueue[i];
            if (!IsAlive(f)) continue;
            if (index-- == 0) return See(f, FlyingObjectFactory.HazardSize);
        }
        throw new ArgumentOutOfRangeException(nameof(index));
    }

    private static SeenObject See(FlyingObject o, Vector2 size)
    {
        var p = o.Transform.Position;
        // An object that is not moving reports zero whatever its body holds.
        var v = o.isMoving && o.rigidbody != null ? o.rigidbody.Velocity : Vector2.Zero;
        return new SeenObject((int)o.SceneObject.Id, o.pudoType, new Vector2(p.X, p.Y), v, size, o.IsSeen);
    }
}
