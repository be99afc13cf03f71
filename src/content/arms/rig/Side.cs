/*
 * Tells right from left; Right is zero, so it is the default.
 */
namespace Korvena.Content;

enum Side { Right, Left }
