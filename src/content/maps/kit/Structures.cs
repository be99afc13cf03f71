namespace Korvena.Content;

/// <summary>An opening in a wall, around a point of the map. One that starts above the ground is a glazed window.</summary>
readonly record struct WallGap(float X, float Z, float Width = 2.4f, float Top = 2.8f, float Bottom = 0)
{
    /// <summary>Too low to walk through upright.</summary>
    public static WallGap Crawl(float x, float z) => new(x, z, 1.7f, Structures.CrawlHeight);

    public static WallGap Window(float x, float z, float width = 2.2f) => new(x, z, width, 2.7f, 1.1f);
}

/// <summary>Ground, walls, stairs and fences.</summary>
static class Structures
{
    public const float CrawlHeight = 1.45f, WallThickness = 0.4f;
    const float StepRise = 0.2f, StepTread = 0.34f;

    extension(MapKit kit)
    {
        /// <summary>
        /// Grounds lie side by side; they must not overlap. Each is drawn in strips, which bake side by side too.
        /// </summary>
        public void Ground(float x0, float z0, float x1, float z1, Coat coat)
        {
            const float strip = 20;
            kit.Solid(x0, -3, z0, x1, 0, z1, coat.Surface);
            for (float x = x0; x < x1; x += strip) kit.Mass(x, -3, z0, MathF.Min(x + strip, x1), 0, z1, coat);
        }

        /// <summary>A kerbed pavement or lawn, low enough to walk onto.</summary>
        public void Pavement(float x0, float z0, float x1, float z1, Coat? coat = null)
        {
            var kerb = Coat.Concrete(0xd2ccc0);
            kit.Block(x0 + 0.18f, 0, z0 + 0.18f, x1 - 0.18f, 0.1f, z1 - 0.18f, coat ?? Coat.Paving());
            foreach (var (side, length) in kit.Around(x0, z0, x1, z1)) side.Trim(0, 0, 0, length - 0.18f, 0.12f, 0.18f, kerb);
        }

        /// <summary>A free-standing wall with a coping, centred on the line between two points.</summary>
        public void Wall(float x0, float z0, float x1, float z1, float height, Coat coat, params WallGap[] gaps)
        {
            var wall = kit.Along(x0, z0, x1, z1, out float length);
            wall.At(0, -WallThickness / 2).Pierced(0, length, height, coat, Coat.Concrete(0xd8d0c0), coat.Shade(0.78f), gaps);
            wall.Trim(-0.06f, height, -0.28f, length + 0.06f, height + 0.14f, 0.28f, Coat.Concrete(0xd8d0c0));
            if (gaps.Length > 0 || height < 2) return;
            foreach (var post in wall.Every(6, length))
                post.Trim(-0.25f, 0, -0.26f, 0.25f, height + 0.3f, 0.26f, coat.Shade(0.85f));
        }

        /// <summary>A wall along x with its front at z = 0, opened and framed at those of the gaps that lie on it.</summary>
        public void Pierced(float from, float to, float height, Coat coat, Coat frame, Coat plinth, WallGap[] gaps)
        {
            var origin = kit.World(0, 0, 0).XZ;
            var along = kit.World(1, 0, 0).XZ - origin;
            var mine = gaps.Select(gap => (Gap: gap, Offset: new Vector2(gap.X, gap.Z) - origin))
                .Where(each => MathF.Abs(Vector2.Cross(each.Offset, along)) < 0.5f)
                .Select(each => (each.Gap, Middle: Vector2.Dot(each.Offset, along)));
            foreach (var (gap, middle) in mine.OrderBy(each => each.Middle))
            {
                var (left, right) = (middle - gap.Width / 2, middle + gap.Width / 2);
                Pier(from, left, height);
                kit.Block(left, gap.Top, 0, right, height, WallThickness, coat);
                if (gap.Bottom > 0) Pier(left, right, gap.Bottom);
                kit.Frame(left, right, gap, frame);
                from = right;
            }

            Pier(from, to, height);

            void Pier(float left, float right, float top)
            {
                kit.Block(left, 0, 0, right, top, WallThickness, coat);
                if (top > 1) kit.Trim(left, 0, -0.05f, right, 0.8f, WallThickness + 0.05f, plinth);
            }
        }

        void Frame(float left, float right, WallGap gap, Coat coat)
        {
            const float front = -0.07f, back = WallThickness + 0.07f;
            kit.Reserve(left - 0.3f, 0, right + 0.3f, gap.Top + 0.3f);
            kit.Trim(left - 0.2f, gap.Bottom, front, left + 0.02f, gap.Top - 0.02f, back, coat);
            kit.Trim(right - 0.02f, gap.Bottom, front, right + 0.2f, gap.Top - 0.02f, back, coat);
            kit.Trim(left - 0.28f, gap.Top - 0.02f, front - 0.03f, right + 0.28f, gap.Top + 0.26f, back + 0.03f, coat);
            if (gap.Top <= CrawlHeight)
            {
                kit.Picture(Fitting.Hazard, left, gap.Top, right, gap.Top + 0.24f, front - 0.045f);
                kit.At(0, back + 0.045f, 180).Picture(Fitting.Hazard, -right, gap.Top, -left, gap.Top + 0.24f, 0);
            }

            if (gap.Bottom == 0) return;
            kit.Trim(left - 0.28f, gap.Bottom - 0.1f, front - 0.06f, right + 0.28f, gap.Bottom + 0.02f, back + 0.06f, coat);
            kit.Solid(left, gap.Bottom, 0.19f, right, gap.Top, 0.21f, SurfaceType.Glass);
            kit.Trim(left, gap.Bottom, 0.19f, right, gap.Top, 0.21f, Coat.Glass);
            for (int bar = 1; bar < 3; bar++)
                kit.At(float.Lerp(left, right, bar / 3f), 0.2f)
                    .Trim(-0.025f, gap.Bottom, -0.03f, 0.025f, gap.Top, 0.03f, Coat.Iron);
        }

        /// <summary>Another surface let into the ground: a gutter, a track bed, a forecourt.</summary>
        public void Inlay(float x0, float z0, float x1, float z1, Coat coat)
        {
            // Any higher and it would cover the bullet holes and scorch marks on the ground beneath it.
            const float lift = 0.002f;
            kit.Face(coat, new(x0, lift, z0), new(x0, lift, z1), new(x1, lift, z1), new(x1, lift, z0));
        }

        public void Pillar(float height, Coat coat)
        {
            kit.Block(-0.4f, 0, -0.4f, 0.4f, height, 0.4f, coat);
            foreach (float y in (float[])[0, height - 0.5f]) kit.Trim(-0.48f, y, -0.48f, 0.48f, y + 0.5f, 0.48f, coat.Shade(0.85f));
        }

        /// <summary>A raised floor on a solid base.</summary>
        public void Terrace(float x0, float z0, float x1, float z1, float height, Coat wall, Coat? floor = null)
        {
            kit.Block(x0, 0, z0, x1, height, z1, wall, floor ?? Coat.Paving());
            foreach (var (side, length) in kit.Around(x0, z0, x1, z1))
                side.Trim(-0.07f, height - 0.2f, -0.07f, length - 0.25f, height + 0.015f, 0.25f, Coat.Concrete(0xd8d0c0));
        }

        /// <summary>A flight that arrives here, climbing toward +z onto something solid. To the feet it is a ramp.</summary>
        public void Stairs(float width, float height, Coat coat)
        {
            int steps = Maths.RoundToInt(height / StepRise);
            var (run, half) = (steps * StepTread, width / 2);
            for (int i = 0; i < steps; i++)
            {
                var (near, top) = ((i - steps + 0.5f) * StepTread, (i + 1) * height / steps);
                float far = MathF.Min(0, near + StepTread);
                kit.Mass(-half, 0, near, half, top - 0.05f, far, coat.Shade(0.76f));
                kit.Trim(-half - 0.03f, top - 0.05f, near - 0.04f, half + 0.03f, top, far, coat);
            }

            float slope = MathF.Atan2(height, run);
            kit.At(new Vector3(0, height, 0), new Vector3(-slope * Maths.RadToDeg, 0, 0))
                .Solid(-half, -height * MathF.Cos(slope), -run / MathF.Cos(slope), half, 0, 0, coat.Surface);
        }

        /// <summary>Stops players and nothing else.</summary>
        public void Railing(float x0, float z0, float x1, float z1, Coat? paint = null)
        {
            var (rail, coat) = (kit.Along(x0, z0, x1, z1, out float length), paint ?? Coat.Iron);
            rail.Solid(0, 0, -0.05f, length, 1.05f, 0.05f, SurfaceType.MetalGrate, playersOnly: true);
            rail.Trim(0, 0.98f, -0.035f, length, 1.05f, 0.035f, coat);
            rail.Trim(0, 0.52f, -0.02f, length, 0.56f, 0.02f, coat);
            foreach (var post in rail.Every(1.6f, length)) post.Trim(-0.04f, 0, -0.04f, 0.04f, 1.1f, 0.04f, coat);
        }

        /// <summary>Boards that hide a player and hardly slow a bullet.</summary>
        public void WoodFence(float x0, float z0, float x1, float z1, uint color = 0xb89468) =>
            kit.Fence(x0, z0, x1, z1, Coat.Planks(color).As(SurfaceType.ThinWood), Coat.Timber);

        public void SheetFence(float x0, float z0, float x1, float z1, uint color) =>
            kit.Fence(x0, z0, x1, z1, Coat.Corrugated(color).As(SurfaceType.ThinMetal), Coat.Iron);

        void Fence(float x0, float z0, float x1, float z1, Coat boards, Coat frame)
        {
            var fence = kit.Along(x0, z0, x1, z1, out float length);
            fence.Block(0, 0, -0.025f, length, 2.2f, 0.025f, boards);
            foreach (float y in (float[])[0.4f, 1.75f]) fence.Trim(0, y, -0.05f, length, y + 0.1f, 0.05f, frame);
            foreach (var post in fence.Every(2, length)) post.Trim(-0.07f, 0, -0.08f, 0.07f, 2.32f, 0.08f, frame);
        }

        /// <summary>Evenly spaced places along x, both ends included.</summary>
        public IEnumerable<MapKit> Every(float spacing, float length)
        {
            int spans = Math.Max(1, Maths.RoundToInt(length / spacing));
            return Enumerable.Range(0, spans + 1).Select(i => kit.At(length * i / spans, 0));
        }
    }
}
