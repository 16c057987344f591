namespace Backgrounds.Painting;

public sealed partial class PropPainter
{
    private Rgb Wall => Lit(0xFFF6E2);
    private Rgb Roof => Lit(0xD9604C);
    private Rgb Timber => Lit(0x74513C);
    private Rgb Stone => Lit(0xB4B2C4);
    private static Rgb ShadedSide => Dark.Fade(0.14f);

    public void Landmark(Landmark landmark)
    {
        Shadow(44);
        Action paint = landmark switch
        {
            Painting.Landmark.Mill => Mill,
            Painting.Landmark.Stones => Stones,
            Painting.Landmark.Tower => Tower,
            Painting.Landmark.Lighthouse => Lighthouse,
            Painting.Landmark.Snowman => Snowman,
            Painting.Landmark.FestiveTree => FestiveTree,
            _ => Cottage,
        };
        paint();
    }

    private void Cottage()
    {
        brush.Stroke("M20-66h.1M25-76h1M32-87h4", 8, Snow.Fade(0.4f));
        brush.Shape("M14-60H23V-40H14Z", Stone);
        brush.Shape("M-36 0V-27L-20-47L-4-27H34V0Z", Wall);
        brush.Shape("M-36 0V-27L-20-47L-4-27V0Z", ShadedSide);
        var roof = land.Has(Scenery.Snow) ? Snow : Roof;
        brush.Shape("M-20-51H25L40-24H-4Z", roof);
        brush.Stroke("M-39-25L-20-49L-3-26", 4, roof.Mix(Dark, 0.2f));
        brush.Shape("M-26 0V-13a6 6 0 0 1 12 0V0Z", Timber);
        Window(6, -13);
        Window(23, -13);
        brush.Stroke("M42 0V-10M52 1V-9M62 2V-8M38-6L66-3", 2, Wall);
    }

    private void Mill()
    {
        brush.Shape("M-22 0L-13-62H13L22 0Z", Wall);
        brush.Shape("M-22 0L-13-62H-4L-8 0Z", ShadedSide);
        brush.Shape("M-17-60Q-14-80 0-83Q14-80 17-60Z", Roof);
        brush.Shape("M-5 0V-11a6 6 0 0 1 12 0V0Z", Timber);
        Window(1, -31);
        for (var sail = 0; sail < 4; sail++)
        {
            using var at = brush.At(0, -66, 1, 28 + sail * 90);
            brush.Shape("M1-12H12L14-52H1Z", Wall.Mix(Timber, 0.12f));
            brush.Stroke("M0 0V-53", 2.4f, Timber);
            brush.Stroke("M0-22H12M0-32H12.500M0-42H13", 0.8f, Timber);
        }
        brush.Circle(0, -66, 4, Timber);
    }

    private void Stones()
    {
        brush.Shape("M-54 0L-52-26Q-46-34-40-26L-37 0ZM38 1L40-32Q47-40 52-30L55 1Z", Stone.Mix(Dark, 0.1f));
        brush.Shape("M-26 2L-23-46H-9L-7 2ZM8 2L10-46H23L27 2ZM-31-44Q-33-58-25-59L26-61Q33-58 31-46Z", Stone);
        brush.Shape("M-26 2L-23-44H-9V-40H-18L-19 2ZM8 2L10-45H23V-41H15L14 2Z", ShadedSide);
        brush.Stroke("M-28 1h8M21 2h9M-40 0h5", 6, Far(land.Foliage));
    }

    private void Tower()
    {
        brush.Shape("M10 0V-38H18V-32H26V-38H34V-32H42V-22L50-14V0Z", Stone.Mix(Dark, 0.12f));
        brush.Shape("M-20 0L-17-72H15L18 0Z", Stone);
        brush.Shape("M-20 0L-17-72H-7L-9 0Z", ShadedSide);
        brush.Stroke("M-1-106V-122", 1.5f, Timber);
        brush.Shape("M-1-123L15-118L-1-113Z", Lit(0xFFC83D));
        brush.Shape("M-24-70Q-8-86-1-110Q6-86 22-70Z", Lit(0x7A4DC4));
        brush.Shape("M-6 0V-13a7 7 0 0 1 14 0V0Z", Timber);
        Window(1, -56);
        Window(1, -36);
    }

    private void Lighthouse()
    {
        brush.Glow(0, -92, 70, 0xFFE98A, 0.6f);
        brush.Shape("M-18 0L-10-82H10L18 0Z", Wall);
        brush.Shape("M-16.5-16L-14.7-34H14.700L16.5-16ZM-13-51L-11.4-68H11.400L13-51ZM-12-98L0-111L12-98Z", Roof);
        brush.Shape("M-18 0L-10-82H-4L-7 0Z", ShadedSide);
        brush.Shape("M-8-98H8V-83H-8Z", 0xFFE98A);
        brush.Stroke("M-13-83H13", 3.5f, Timber);
        brush.Shape("M-30 3Q-26-10-14-6Q-6-4-4 3ZM8 3Q16-12 30 3Z", Stone);
    }

    private void Snowman()
    {
        brush.Stroke("M-12-38L-32-50M-26-46L-33-43M12-38L31-52", 2.2f, Timber);
        brush.Stroke("M0-16h.1", 42, Snow.Mix(land.Sky.Middle, 0.25f));
        brush.Circle(2, -17, 19, Snow);
        brush.Circle(0, -39, 15, Snow);
        brush.Circle(0, -60, 11.5f, Snow);
        brush.Stroke("M-10-50Q0-45 10-50M6-48L9-36", 5, 0xF2705F);
        brush.Shape("M-13-68H13V-71H8V-84H-8V-71H-13Z", 0x34405A);
        brush.Stroke("M-4-62h.1M4-62h.1M0-38h.1M0-29h.1M0-19h.1", 3, 0x34405A);
        brush.Shape("M0-60L11-57L0-55.500Z", 0xF7903D);
    }

    private void FestiveTree()
    {
        brush.Glow(0, -56, 110, 0xFFE08A, 0.5f);
        brush.Stroke("M0-2V-14", 8, Timber);
        brush.Shape("M0-112Q8-92 22-78L14-76Q22-58 32-46L22-44Q30-26 43-12Q0-2-43-12Q-30-26-22-44L-32-46Q-22-58-14-76L-22-78Q-8-92 0-112Z",
            0x2E8B62);
        brush.Stroke("M-13-84Q2-76 15-70M-22-56Q2-48 25-39M-32-26Q-6-16 26-14", 1.6f, 0xFFE9A8);
        brush.Stroke("M4-90h.1M-10-66h.1M14-54h.1M-16-38h.1M20-25h.1", 6.5f, 0xF2705F);
        brush.Stroke("M6-66h.1M2-36h.1M-24-18h.1M-4-24h.1", 6, 0xFFC83D);
        brush.Shape("M0-126L3.5-118L12-117L5.5-111.500L7.5-103L0-107.500L-7.5-103L-5.5-111.500L-12-117L-3.5-118Z", 0xFFD75E);
        brush.Shape("M14 4V-9H29V4Z", 0xF2705F);
        brush.Shape("M-30 4V-7H-14V4Z", 0x9A6BDB);
        brush.Stroke("M21.5-10V3M-22-8V3", 2.5f, 0xFFD75E);
    }

    private void Window(float x, float y)
    {
        using var at = brush.At(x, y);
        if (land.Has(Scenery.Night))
        {
            brush.Glow(0, 0, 22, 0xFFD76A, 0.6f);
        }
        brush.Shape("M-4 5V-2a4 4 0 0 1 8 0V5Z", land.Has(Scenery.Night) ? 0xFFDF7E : Lit(0x5C7FB0));
    }
}
