namespace Kerf.Art.Solids;

/// <summary>Roofs, doors, houses and trees, shared by the yard, the products and the icons.</summary>
static class Buildings
{
    extension(Model model)
    {
        /// <summary>A gable and its two slopes over a rectangle, with the ridge along x.</summary>
        /// <returns>The gable.</returns>
        public Solid Roof(float x, float y, float z, float length, float width, float rise, Color gable, Color tiles)
        {
            Solid end = null!;
            var (eave, ridge) = (width * 0.1f, new Vector3(x - width * 0.08f, y + width / 2, z + rise));
            Solid Slope(float side)
            {
                var fall = new Vector3(0, side * (width / 2 + eave), -rise * (1 + 2 * eave / width));
                var thickness = Vector3.Normalize(new(0, side * rise, width / 2)) * width * 0.045f;
                var along = new Vector3(length + width * 0.16f, 0, 0);
                return model.Add(new Prism(ridge, along, fall, thickness, Shapes.Polygon(0, 0, 1, 0, 1, 1, 0, 1), tiles));
            }

            model.InOrder(() =>
            {
                // The far slope of a steep roof is seen from below, behind the gable; that of a shallow one from above, over it.
                var steep = rise > width / 2;
                if (steep)
                    Slope(1);
                end = model.AlongX(x, length, Shapes.Polygon(y, z, y + width, z, y + width / 2, z + rise), gable);
                if (!steep)
                    Slope(1);
                Slope(-1).End(pen => new Face(pen, 1, 1).Grid(1, 5, tiles.Darker(0.3f), 0.014f));
                model.RodX(ridge.X, ridge.Y, ridge.Z + width * 0.03f, length + width * 0.16f, width * 0.035f, tiles.Darker(0.12f));
            });
            return end;
        }

        /// <summary>One storey of boards with a door, two windows and a roof.</summary>
        public void Cottage(float x, float y, float z, float length, float width, float height, Color walls, Color tiles) =>
            model.InOrder(() =>
            {
                var seam = walls.Darker(0.25f);
                model.Box(x, y, z, length, width, height, walls)
                    .Left(face => face.Grid(1, 6, seam, 0.015f).Patch(0.35f, 0.22f, 0.3f, 0.78f, Walnut).Dot(0.58f, 0.62f, 0.03f, Brass))
                    .Right(face => face.Grid(1, 6, seam, 0.015f).Casement(0.14f, 0.36f, 0.26f, 0.42f).Casement(0.6f, 0.36f, 0.26f, 0.42f));
                model.Roof(x, y, z + height, length, width, width * 0.36f, walls, tiles)
                    .End(pen => pen.Dot(y + width / 2, z + height + width * 0.11f, width * 0.065f, Glass));
            });

        /// <summary>An upright panelled door that faces the lower right.</summary>
        public Solid Door(float x, float y, float z, float width, float height, Color wood) =>
            model.Box(x, y, z, width, 0.1f, height, wood).Right(face => face.Repeat(4, i =>
            {
                var (left, top, tall) = (0.14f + i % 2 * 0.4f, i < 2 ? 0.08f : 0.62f, i < 2 ? 0.44f : 0.3f);
                face.Patch(left, top, 0.32f, tall, wood.Darker(0.22f))
                    .Patch(left + 0.05f, top + 0.025f, 0.22f, tall - 0.05f, wood.Lighter(0.14f));
            }).Dot(0.9f, 0.57f, width * 0.055f, Brass));

        public void Fir(float x, float y, float height, Color needles) => model.InOrder(() =>
        {
            model.RodZ(x, y, 0, height * 0.2f, height * 0.04f, Bark);
            for (var tier = 0; tier < 3; tier++)
                model.TurnZ(x, y, height * (0.17f + tier * 0.21f), height * 0.41f, needles, 0, height * (0.24f - tier * 0.05f), 1, 0.005f);
        });

        public void LeafyTree(float x, float y, float height, Color leaves) => model.InOrder(() =>
        {
            model.TurnZ(x, y, 0, height * 0.5f, Bark, 0, height * 0.055f, 1, height * 0.035f);
            model.Ball(x, y, height * 0.78f, height * 0.22f, leaves);
            model.Ball(x + height * 0.11f, y - height * 0.11f, height * 0.58f, height * 0.18f, leaves.Darker(0.08f));
            model.Ball(x - height * 0.11f, y + height * 0.08f, height * 0.58f, height * 0.19f, leaves);
        });
    }

    /// <summary>A window of four panes in a white frame.</summary>
    public static Face Casement(this Face face, float x, float y, float width, float height) => face
        .Patch(x, y, width, height, Hex(0x8FD0F0))
        .Outline(x, y, width, height, White, 0.045f)
        .Line(x + width / 2, y, x + width / 2, y + height, White)
        .Line(x, y + height / 2, x + width, y + height / 2, White);
}
