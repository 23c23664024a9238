/*
 * Builds tweens that move, turn, scale, punch and shake a transform, and controls running tweens
 * by their target. Plain moves and scales go through Tween.To, single axes through AxisTween, and
 * euler rotations through Rotate, which picks what is interpolated. Punches and shakes use their
 * own tweener classes, which offset a start value and return to it. Start values are read when a
 * tween first starts, so one appended to a Sequence begins where the transform is by then.
 * SetTarget ties each tween to the transform, which is how DOKill and its siblings find it.
 */
using System.Numerics;
using Tankfront.Engine.Scene;

namespace Tankfront.Engine.Tweening;

/// <summary>Tweens of a transform's position, rotation and scale; the transform is their target.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Default up direction for DOLookAt when the caller passes none.
    /// </summary>
    static readonly Vector3 Up = Vector3.UnitY;

    /// <summary>
    /// Snapping rounds just the written position, so the tween still runs on unrounded values; an
    /// end value that is not whole finishes on its rounded form.
    /// </summary>
    public static ValueTweener<Vector3> DOMove(this Transform t, Vector3 endValue, float duration, bool snapping = false) =>
        Tween.To(() => t.position, v => t.position = Snap(v, snapping), endValue, duration).SetTarget(t);

    /// <summary>
    /// The number passed to AxisTween is the Vector3 index: 0 is X, 1 is Y, 2 is Z. Since the other
    /// two components are written back as just read, DOMoveX and DOMoveY can run together, while
    /// DOMove writes all three.
    /// </summary>
    public static ValueTweener<float> DOMoveX(this Transform t, float endValue, float duration) =>
        AxisTween(t, () => t.position, p => t.position = p, 0, endValue, duration);

    public static ValueTweener<float> DOMoveY(this Transform t, float endValue, float duration) =>
        AxisTween(t, () => t.position, p => t.position = p, 1, endValue, duration);

    public static ValueTweener<float> DOMoveZ(this Transform t, float endValue, float duration) =>
        AxisTween(t, () => t.position, p => t.position = p, 2, endValue, duration);

    /// <summary>
    /// The end value is in the parent's space, so the object still follows a parent that moves
    /// during the tween.
    /// </summary>
    public static ValueTweener<Vector3> DOLocalMove(this Transform t, Vector3 endValue, float duration, bool snapping = false) =>
        Tween.To(() => t.localPosition, v => t.localPosition = Snap(v, snapping), endValue, duration).SetTarget(t);

    public static ValueTweener<float> DOLocalMoveX(this Transform t, float endValue, float duration) =>
        AxisTween(t, () => t.localPosition, p => t.localPosition = p, 0, endValue, duration);

    public static ValueTweener<float> DOLocalMoveY(this Transform t, float endValue, float duration) =>
        AxisTween(t, () => t.localPosition, p => t.localPosition = p, 1, endValue, duration);

    public static ValueTweener<float> DOLocalMoveZ(this Transform t, float endValue, float duration) =>
        AxisTween(t, () => t.localPosition, p => t.localPosition = p, 2, endValue, duration);

    /// <summary>Rotates to world euler angles; see <see cref="RotateMode"/> for how.</summary>
    public static Tweener DORotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(t, endValue, duration, mode, local: false);

    public static Tweener DOLocalRotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(t, endValue, duration, mode, local: true);

    /// <summary>
    /// Takes the end rotation as a quaternion, so unlike DORotate it has no mode and cannot express
    /// extra full turns.
    /// </summary>
    public static ValueTweener<Quaternion> DORotateQuaternion(this Transform t, Quaternion endValue, float duration) =>
        Tween.To(() => t.rotation, q => t.rotation = q, endValue, duration).SetTarget(t);

    public static ValueTweener<Quaternion> DOLocalRotateQuaternion(this Transform t, Quaternion endValue, float duration) =>
        Tween.To(() => t.localRotation, q => t.localRotation = q, endValue, duration).SetTarget(t);

    /// <summary>
    /// The mode picks what is interpolated, and local picks whether localRotation or rotation is
    /// read and written. The result is typed as Tweener because some modes tween a Vector3 and
    /// others a Quaternion.
    /// </summary>
    static Tweener Rotate(Transform t, Vector3 euler, float duration, RotateMode mode, bool local)
    {
        switch (mode)
        {
            // Interpolates the angles as plain numbers and converts to a rotation just when
            // writing, so going from 0 to 720 about Y makes two full turns.
            case RotateMode.FastBeyond360:
                return local
                    ? Tween.To(() => t.localEulerAngles, e => t.localRotation = Rotation.Euler(e), euler, duration).SetTarget(t)
                    : Tween.To(() => t.eulerAngles, e => t.rotation = Rotation.Euler(e), euler, duration).SetTarget(t);
            // Both modes tween an added angle from zero up to euler and differ just in the
            // multiplication order used by the setter.
            case RotateMode.WorldAxisAdd:
            case RotateMode.LocalAxisAdd:
            {
                // Turns by the given angles from wherever the transform is when the tween starts.
                bool about = mode == RotateMode.LocalAxisAdd;
                // Shared by the two lambdas below: the getter fills it when the tween starts, and
                // the setter builds every step from it.
                Quaternion from = Quaternion.Identity;
                Vector3 turned = Vector3.Zero;
                // The getter does more than read: it records the starting rotation and returns
                // zero as the start angle. It must run just once, at the start; running it midway
                // would take a partly turned rotation as the base and add the angles on top.
                return Tween.To(() => { from = local ? t.localRotation : t.rotation; turned = Vector3.Zero; return turned; },
                    e =>
                    {
                        turned = e;
                        // Multiplying on the right turns about the object's own axes, on the left
                        // about the axes of the space the rotation is in, which are the parent's
                        // when local is set. Each step starts from the fixed base, so nothing
                        // accumulates: from a yaw of 30 with 90 to add, halfway gives 30 + 45 =
                        // 75. Normalizing keeps the quaternion at unit length.
                        var q = about ? Quaternion.Normalize(from * Rotation.Euler(e)) : Quaternion.Normalize(Rotation.Euler(e) * from);
                        if (local) t.localRotation = q;
                        else t.rotation = q;
                    }, euler, duration).SetTarget(t);
            }
            default:
            {
                // Converting the end angles up front drops whole turns: 370 degrees becomes the
                // same orientation as 10. Use FastBeyond360 to keep them.
                var end = Rotation.Euler(euler);
                return local
                    ? Tween.To(() => t.localRotation, q => t.localRotation = q, end, duration).SetTarget(t)
                    : Tween.To(() => t.rotation, q => t.rotation = q, end, duration).SetTarget(t);
            }
        }
    }

    /// <summary>Turns the transform to face a world point (about one axis only when constrained).</summary>
    public static Tweener DOLookAt(this Transform t, Vector3 towards, float duration, AxisConstraint axisConstraint = AxisConstraint.None, Vector3? up = null)
    {
        Vector3 worldUp = up ?? Up;
        // Placeholders until the getter below runs; the setter then slerps between them.
        Quaternion start = Quaternion.Identity, end = Quaternion.Identity;
        // Tweens a fraction from 0 to 1 rather than the rotation itself, because the end rotation
        // depends on where the transform is when the tween starts.
        var tw = Tween.To(() =>
            {
                start = t.rotation;
                // Worked out once, from the position at the start. If the transform moves during
                // the tween, the aim is not corrected.
                end = LookTarget(t, towards, worldUp, axisConstraint);
                return 0f;
            },
            f => t.rotation = Quaternion.Slerp(start, end, f), 1f, duration);
        return tw.SetTarget(t);
    }

    /// <summary>
    /// Gives the world rotation that faces the point, or the current rotation with one euler angle
    /// replaced when an axis is set.
    /// </summary>
    static Quaternion LookTarget(Transform t, Vector3 towards, Vector3 up, AxisConstraint axis)
    {
        // Dropping the component along the constrained axis flattens the direction: with Y, an
        // offset of (3, 5, 4) becomes (3, 0, 4), so height does not affect the turn.
        Vector3 dir = towards - t.position;
        switch (axis)
        {
            case AxisConstraint.X: dir.X = 0; break;
            case AxisConstraint.Y: dir.Y = 0; break;
            case AxisConstraint.Z: dir.Z = 0; break;
        }
        // With almost no direction left there is nothing to face, so the current rotation is kept
        // and the tween makes no turn. This happens when the point is at the transform, or
        // straight above or below it with Y constrained.
        if (dir.LengthSquared() < 1e-10f) return t.rotation;
        if (axis == AxisConstraint.None) return Rotation.LookRotation(dir, up);
        var look = Rotation.LookRotation(dir, up);
        // Keep only the turn about the constrained axis.
        Vector3 e = Rotation.ToEuler(look), cur = t.eulerAngles;
        // The other two angles come from the current rotation, so an existing tilt stays when
        // turning about Y. None has already returned above.
        return axis switch
        {
            AxisConstraint.X => Rotation.Euler(e.X, cur.Y, cur.Z),
            AxisConstraint.Y => Rotation.Euler(cur.X, e.Y, cur.Z),
            _ => Rotation.Euler(cur.X, cur.Y, e.Z),
        };
    }

    public static ValueTweener<Vector3> DOScale(this Transform t, Vector3 endValue, float duration) =>
        Tween.To(() => t.localScale, s => t.localScale = s, endValue, duration).SetTarget(t);

    /// <summary>
    /// Uses the same end value for X, Y and Z; a scale that starts uneven therefore ends even.
    /// </summary>
    public static ValueTweener<Vector3> DOScale(this Transform t, float endValue, float duration) =>
        t.DOScale(new Vector3(endValue), duration);

    public static ValueTweener<float> DOScaleX(this Transform t, float endValue, float duration) =>
        AxisTween(t, () => t.localScale, s => t.localScale = s, 0, endValue, duration);

    public static ValueTweener<float> DOScaleY(this Transform t, float endValue, float duration) =>
        AxisTween(t, () => t.localScale, s => t.localScale = s, 1, endValue, duration);

    public static ValueTweener<float> DOScaleZ(this Transform t, float endValue, float duration) =>
        AxisTween(t, () => t.localScale, s => t.localScale = s, 2, endValue, duration);

    /// <summary>Punches the local position toward local position + punch and swings back.</summary>
    public static Tweener DOPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1, bool snapping = false) =>
        new PunchTweener(() => t.localPosition, v => t.localPosition = v, punch, duration, vibrato, elasticity, snapping).SetTarget(t);

    /// <summary>Punches the local euler angles.</summary>
    public static Tweener DOPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        new PunchTweener(() => t.localEulerAngles, e => t.localRotation = Rotation.Euler(e), punch, duration, vibrato, elasticity, false).SetTarget(t);

    /// <summary>
    /// The punch is added to the starting scale, not multiplied by it. From scale 1 with a punch of
    /// 0.5 and vibrato 10, the first peak is about 1.48, because the swing has already shrunk by
    /// 1/22. Elasticity 0 keeps the swings from going past the start.
    /// </summary>
    public static Tweener DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        new PunchTweener(() => t.localScale, s => t.localScale = s, punch, duration, vibrato, elasticity, false).SetTarget(t);

    /// <summary>Shakes the local position; it ends back where it started.</summary>
    public static Tweener DOShakePosition(this Transform t, float duration, float strength = 1, int vibrato = 10, float randomness = 90,
        bool snapping = false, bool fadeOut = true) =>
        t.DOShakePosition(duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>
    /// Strength is per axis, and an axis with zero strength gets no offset. The number of offsets
    /// grows with vibrato times duration, with a minimum of two: vibrato 10 over 0.5 seconds gives
    /// five. They are drawn when this is called, while the centre is read when the tween starts.
    /// </summary>
    public static Tweener DOShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90,
        bool snapping = false, bool fadeOut = true) =>
        new ShakeTweener(() => t.localPosition, v => t.localPosition = v, duration, strength, vibrato, randomness, snapping, fadeOut).SetTarget(t);

    /// <summary>Shakes the local euler angles by up to <paramref name="strength"/> degrees.</summary>
    public static Tweener DOShakeRotation(this Transform t, float duration, float strength = 90, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        t.DOShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// Strength is in degrees for each euler angle; the offset is added to the starting angles and
    /// the sum is converted to a rotation.
    /// </summary>
    public static Tweener DOShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        new ShakeTweener(() => t.localEulerAngles, e => t.localRotation = Rotation.Euler(e), duration, strength, vibrato, randomness, false, fadeOut).SetTarget(t);

    /// <summary>
    /// The same strength on each axis does not keep the proportions, since the random direction
    /// gives each axis its own share.
    /// </summary>
    public static Tweener DOShakeScale(this Transform t, float duration, float strength = 1, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        t.DOShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tweener DOShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        new ShakeTweener(() => t.localScale, s => t.localScale = s, duration, strength, vibrato, randomness, false, fadeOut).SetTarget(t);

    /// <summary>Kills the tweens whose target is this component; returns how many.</summary>
    public static int DOKill(this Component c, bool complete = false) => Tween.Kill(c, complete);

    /// <summary>
    /// Like the calls below, acts on live tweens outside any sequence whose target or id matches
    /// this component, and returns how many matched, including those the call left unchanged.
    /// </summary>
    public static int DOComplete(this Component c) => Tween.Complete(c);
    public static int DOPause(this Component c) => Tween.Pause(c);
    public static int DOPlay(this Component c) => Tween.Play(c);
    /// <summary>
    /// Goes back to the start values and waits out the delay again. Tweens already killed, as
    /// finished ones are by default, are not brought back.
    /// </summary>
    public static int DORestart(this Component c) => Tween.Restart(c);

    // One component of a vector property, the other two read fresh each step so other tweens on them keep working.
    static ValueTweener<float> AxisTween(Transform t, Func<Vector3> get, Action<Vector3> set, int axis, float endValue, float duration) =>
        Tween.To(() => get()[axis], x => { var v = get(); v[axis] = x; set(v); }, endValue, duration).SetTarget(t);

    /// <summary>
    /// MathF.Round takes halves to the nearest even number, so 0.5 becomes 0 and 1.5 becomes 2.
    /// </summary>
    static Vector3 Snap(Vector3 v, bool snapping) =>
        snapping ? new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z)) : v;
}
