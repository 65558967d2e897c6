namespace Vantor.HomeDesign;

/// <summary>The decoration effects: 0 to 9 play in the room, 10 to 13 on the interface around the dragged tool.</summary>
public enum ParticlesType
{
    Smoke = 0,
    LongBeams = 1,
    SmallStars = 2,
    PuffStars = 3,
    BigSparkleLight = 4,
    HorizontalBarStars = 5,
    SphereLight = 6,
    GreenSphereLight = 7,
    RisingWhiteStars = 8,
    CleanParticle = 9,
    UiSmallStars = 10,
    UiBigStars = 11,
    UiExpandingRing = 12,
    UiLight = 13,
}
