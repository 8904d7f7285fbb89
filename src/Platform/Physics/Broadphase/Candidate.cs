namespace SchoolDay.Platform.Physics;

/// <summary>A collider near a test, with its world shape as it stands now.</summary>
internal struct Candidate
{
    public Collider Collider;
    public Shape Shape;
}
