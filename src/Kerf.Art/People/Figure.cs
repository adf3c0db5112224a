/*
 * Draws one member of staff for one moment of a looping movement. Paint is the way in: it turns
 * the pose into a facing and a mirroring, lays down the shadow and calls Strike. Strike works out
 * where the hands are, then paints legs, far arm, torso, head, tool and near arm, so that nearer
 * parts cover farther ones. The feet stand near y 0 and up is negative. The parts are drawn facing
 * right, and left-facing poses come from the mirroring alone.
 */
namespace Kerf.Art.People;

/// <summary>Paints a small whole figure, about 54 units tall, facing right and either towards the camera or away from it.</summary>
sealed class Figure(Pen pen, Uniform uniform, bool facingAway)
{
    const float Hip = -19, Shoulder = -32.5f;

    static readonly Color Outline = Ink.WithAlpha(0.55f);

    /// <summary>One step forward, on screen.</summary>
    Vector2 Forward => new(0.87f, facingAway ? -0.5f : 0.5f);

    /// <summary>The near side of the body is lower on screen: the left when facing the camera, the right when facing away.</summary>
    float NearSide => facingAway ? 1 : -1;

    public static void Paint(Pen pen, Uniform uniform, StaffPose pose, float phase)
    {
        // Workers and repairers face their machine, up and left. An engineer stands back from it and takes notes.
        var atMachine = pose == StaffPose.Work && uniform.Trade != StaffTrade.Engineer;
        var figure = new Figure(pen, uniform, atMachine || pose is StaffPose.UpLeft or StaffPose.UpRight);
        // UpLeft gives a back view, mirrored, and DownRight a front view, not mirrored. An
        // engineer at work is drawn like DownRight.
        var mirror = atMachine || pose is StaffPose.UpLeft or StaffPose.DownLeft ? -1 : 1;

        // The shadow is painted outside the mirroring, so its shift of 0.8 stays to the right in
        // every pose.
        pen.Oval(0.8f, 0, 10, 4.6f, Hex(0x1D2440).WithAlpha(0.22f));
        pen.Transformed(SKMatrix.CreateScale(mirror, 1), _ => figure.Strike(pose, Shapes.Turn(phase)));
    }

    /// <param name="cycle">The cosine and sine of how far through its loop the movement is.</param>
    void Strike(StaffPose pose, Vector2 cycle)
    {
        var walking = pose is not (StaffPose.Stand or StaffPose.Work);
        // Swing is the sine and lift the cosine, so lift is positive just while swing grows: a
        // foot is raised as it moves forward and down as it moves back. The far leg gets both
        // negated and is half a loop behind. Each arm swings against the leg on its side.
        var (swing, lift) = walking ? (cycle.Y, cycle.X) : (0, 0);
        var (far, near) = pose == StaffPose.Work ? HandsAtWork(cycle) : (Hanging(-NearSide, swing), Hanging(NearSide, -swing));

        Leg(-NearSide, -swing, -lift);
        Leg(NearSide, swing, lift);
        // Only the upper body moves here, so the feet keep their place. It rises by up to 1 twice
        // in a loop, when the legs pass each other, and rocks between 0.3 and 1.3 sideways for
        // staff working at a machine.
        pen.At(pose == StaffPose.Work && facingAway ? 0.8f + 0.5f * cycle.Y : 0, -Math.Abs(lift), 1, _ =>
        {
            Arm(-NearSide, far);
            Torso();
            Head();
            Tool(pose == StaffPose.Work, near, cycle.Y);
            Arm(NearSide, near);
        });
    }

    /// <summary>
    /// The product of side and NearSide is 1 for the near hand and -1 for the far one, so at rest
    /// they hang at -19.5 and -21.5.
    /// </summary>
    Vector2 Hanging(float side, float swing) => new Vector2(side * 8.2f, -20.5f + side * NearSide) + Forward * swing * 4;

    (Vector2 Far, Vector2 Near) HandsAtWork(Vector2 cycle) => uniform.Trade switch
    {
        StaffTrade.Worker => (new(2 - 2 * cycle.Y, -33), new(14.5f + 2.5f * cycle.Y, -30 - 2 * cycle.Y + cycle.X)),
        StaffTrade.Engineer => (new(9, -24), new(1.5f + 1.5f * cycle.Y, -25 + cycle.X * 0.8f)),
        _ => (Hanging(-1, 0), new(14 + cycle.Y, -33 + 4.5f * cycle.Y)),
    };

    void Leg(float side, float swing, float lift)
    {
        // Max keeps a negative lift from pushing the foot into the ground. With no swing, the near
        // foot is at -1.6 when down and at -4 when fully lifted.
        var foot = new Vector2(side * 3.1f, -2.4f + side * NearSide * 0.8f - Math.Max(0, lift) * 2.4f) + Forward * swing * 4.6f;
        var toe = foot + Forward * 2.2f;
        pen.Line(foot.X, foot.Y + 0.8f, toe.X, toe.Y + 0.8f, Rubber, 4.6f);
        Limb(new(side * 3, Hip), foot - Vector2.UnitY * 1.5f, uniform.Trousers.Darker(side == NearSide ? 0 : 0.15f), 5.2f);
    }

    void Arm(float side, Vector2 hand)
    {
        var shoulder = new Vector2(side * 6.2f, Shoulder + side * NearSide * 0.6f);
        pen.Dot(hand.X, hand.Y, 2.6f, Outline).Dot(hand.X, hand.Y, 2.2f, uniform.Skin);
        // The sleeve stops at 74% of the way, which leaves the hand in view.
        Limb(shoulder, Vector2.Lerp(shoulder, hand, 0.74f), uniform.Jacket.Darker(side == NearSide ? 0.06f : 0.2f), 4.1f);
    }

    void Limb(Vector2 from, Vector2 to, Color color, float width) =>
        pen.Line(from.X, from.Y, to.X, to.Y, Outline, width + 0.8f).Line(from.X, from.Y, to.X, to.Y, color, width);

    void Torso()
    {
        var engineer = uniform.Trade == StaffTrade.Engineer;
        var shape = engineer ? "M-6.6-31Q-6.6-36 0-36T6.6-31L7.4-13Q0-10.5-7.4-13z" : "M-6.8-31Q-6.8-36 0-36T6.8-31L6.3-18Q0-15.5-6.3-18z";
        // The fill covers the inner half of the outline, leaving 0.4 outside. Bands and shade are
        // drawn wider than the body and cut to its shape.
        pen.Stroke(shape, Outline, 0.8f).Fill(shape, uniform.Jacket).Inside(shape, _ =>
        {
            if (!engineer)
                pen.Stroke("M-8-25Q0-22.5 8-25", uniform.Trim, 2.1f).Stroke("M-8-18.6Q0-16 8-18.6", Rubber, 2);
            if (uniform.Trade == StaffTrade.Worker)
                pen.Stroke("M-2.6-36V-24M3.8-36V-24", uniform.Trim, 1.5f);
            if (engineer && !facingAway)
                pen.Fill("M-2.4-36H4.4L1-25z", Glass).Stroke("M1-33.5V-27", uniform.IsTopLevel ? Brass : Blue, 1.7f)
                    .Line(1, -25, 1, -11, Steel, 0.6f);
            pen.Rect(3.8f, -37, 5, 28, Ink.WithAlpha(0.12f));
        });
    }

    void Head()
    {
        pen.Dot(0.4f, -41, 6.7f, Outline).Dot(0.4f, -41, 6.3f, uniform.Skin);
        if (facingAway)
            pen.Fill("M-6-43H6.6V-41H4.2L3.6-38Q-1-36.6-5.2-38.2Q-6.2-40-6-43z", uniform.Hair);
        else
            pen.Fill("M-6-43H-3L-3.6-38.6-5.4-38.6z", uniform.Hair).Dot(0.6f, -40.2f, 0.85f, Ink).Dot(4.4f, -40.4f, 0.85f, Ink)
                .Stroke("M1.2-37.4Q2.4-36.6 3.6-37.6", Cherry, 0.6f);

        const string dome = "M-6.8-43C-7.4-53.4 8-53.4 7.4-43Q0-41.4-6.8-43z";
        var peak = facingAway ? "M-7-42.8Q0-41 8.8-44.2" : "M-7-43Q2-41.6 9.4-43";
        // Both outlines come before the dome's fill, so no dark line is left across the helmet
        // where the peak joins it.
        pen.Stroke(dome, Outline, 0.8f).Stroke(peak, Outline, 2.4f).Fill(dome, uniform.Helmet)
            .Stroke("M.6-50.2Q2-48 2-44", uniform.IsTopLevel ? Brass : uniform.Helmet.Lighter(0.35f), 2)
            .Stroke(peak, uniform.IsTopLevel ? Brass : uniform.Helmet.Darker(0.12f), 1.7f);
    }

    void Tool(bool working, Vector2 hand, float beat)
    {
        if (uniform.Trade == StaffTrade.Engineer)
        {
            // At work the clipboard stays still while the near hand, painted after it, moves over
            // it between x 0 and 3. Otherwise it goes along with the hand.
            var at = working ? new Vector2(6, -26.5f) : hand;
            pen.At(at.X, at.Y, 1, _ => pen.Rect(-3.6f, -4.6f, 7.2f, 9.2f, Cherry, 1).Rect(-2.6f, -3.3f, 5.2f, 7, White)
                .Stroke("M-1.5-1.5h3M-1.5.3h3", Muted, 0.6f), 12);
        }
        else if (uniform.Trade == StaffTrade.Repairer && working)
        {
            const string spanner = "M0 1V-7M-2.2-10.5V-8Q0-5.5 2.2-8V-10.5";
            // The beat is the same sine that moves the hand, so the spanner turns between -5 and
            // 55 degrees in step with it.
            pen.At(hand.X, hand.Y, 1, _ => pen.Stroke(spanner, Ink, 2.7f).Stroke(spanner, Chrome, 1.7f), 25 + 30 * beat);
        }
        else if (uniform.Trade == StaffTrade.Repairer)
        {
            pen.Rect(hand.X - 5, hand.Y + 2, 10, 6.4f, Red.Darker(0.1f), 1.2f).Rect(hand.X - 5, hand.Y + 4, 10, 0.9f, Ink.WithAlpha(0.5f));
        }
    }
}
