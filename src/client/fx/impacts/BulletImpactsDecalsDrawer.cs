/*
 * Gives bullet holes a drawer singleton of their own, all behaviour being inherited.
 */
namespace Quorlane.Brackmoor.Effects;

public sealed class BulletImpactsDecalsDrawer : DecalsDrawer<BulletImpactsDecalsDrawer>;
