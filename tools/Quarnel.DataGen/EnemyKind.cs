namespace Quarnel.DataGen;

/// <summary>One ordinary enemy kind: its per-id options and the first chapter that sends it.</summary>
internal sealed record EnemyKind(int Id, string En, string Kr, int MoveSpeed, double HpGain, double Sight, double BulletSpeed, int FromChapter)
{
    public bool Shoots => BulletSpeed > 0;
}
