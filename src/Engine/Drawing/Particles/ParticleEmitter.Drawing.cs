/*
 * Works out how each particle in the shared list looks from its age. Bounds drops the dead from
 * that list first, while Draw takes it as it stands. Both place particles with PositionAt, and
 * Bounds leaves a margin for the sway that only Draw adds.
 */
using System.Runtime.InteropServices;

namespace Vinehop.Engine;

public sealed partial class ParticleEmitter
{
    private static readonly Rect UnitSquare = new(-0.5f, -0.5f, 1, 1);

    public override Rect? Bounds
    {
        get
        {
            if (time >= lastDeath) return null;

            RemoveDead();
            float growth = 1;
            foreach (float factor in SizeOverLife) growth = Math.Max(growth, factor);

            var extent = new Extent();
            // A square reaches about 0.71 of its drawn size from its centre, and flutter sways it
            // by at most its size at birth, so twice the size holds both.
            foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
                extent.Add(particle.PositionAt((float)(time - particle.Birth), Gravity, Drag), 2 * particle.Size * growth);
            return LocalSpace ? extent.Rect?.Transformed(Transform.LocalToWorld2D) : extent.Rect;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        var space = LocalSpace ? Transform.LocalToWorld2D : Matrix3x2.Identity;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles)) Draw(painter, particle, space);
    }

    private static T Sample<T>(T[] keys, float progress, T fallback, Func<T, T, float, T> lerp)
    {
        if (keys.Length == 0) return fallback;

        // Three keys and a progress of 0.75 give place 1.5, halfway from key 1 to key 2; at
        // progress 1 the second index stays on the last key.
        float place = Math.Clamp(progress, 0, 1) * (keys.Length - 1);
        return lerp(keys[(int)place], keys[Math.Min((int)place + 1, keys.Length - 1)], place % 1);
    }

    private void Draw(Painter painter, in Particle particle, in Matrix3x2 space)
    {
        float age = (float)(time - particle.Birth), progress = age / particle.Lifetime;
        float size = particle.Size * Sample(SizeOverLife, progress, 1, float.Lerp);
        var color = particle.Color * Sample(ColorOverLife, progress, Color.White, Color.Lerp);
        var position = particle.PositionAt(age, Gravity, Drag);

        float facing = 1;
        if (Flutter > 0)
        {
            // Each scrap tumbles at a pace of its own, and sways as it does.
            float turn = MathF.Tau * (Flutter * (1 + particle.Phase * 0.7f) * age + particle.Phase * 7);
            // Edge-on, the cosine is 0; the floor keeps a sliver visible.
            facing = Math.Max(Math.Abs(MathF.Cos(turn)), 0.15f);
            position.X += MathF.Sin(turn / 3) * particle.Size * Math.Min(age, 1);
        }

        // Scaling comes before rotation, so flutter squashes the particle along its own axis, not
        // the world's.
        painter.Matrix = Matrix3x2.CreateScale(size, size * facing)
            * Matrix3x2.CreateRotation(particle.Angle + particle.Spin * age)
            * Matrix3x2.CreateTranslation(position) * space;
        if (particle.Sprite is { } sprite)
        {
            // The width stays 1 because the matrix already scales by the particle's width.
            float height = sprite.Size.Y / sprite.Size.X;
            painter.DrawSprite(sprite, new Rect(-sprite.Pivot.X, -sprite.Pivot.Y * height, 1, height), color, Material);
        }
        else
        {
            painter.FillRect(UnitSquare, color * (Material?.Color ?? Color.White));
        }
    }
}
