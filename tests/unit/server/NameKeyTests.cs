/*
 * Checks two rules for player names: PlayerText.Key folds look-alike spellings into one key, and
 * PlayerText.CheckedName refuses or composes what was typed. The two are independent, so "вөѕѕ"
 * has the key of "boss" and is still refused as a name.
 */
using Korvena.Server;

namespace Korvena.Tests;

public sealed class NameKeyTests
{
    /// <summary>
    /// Pairs of letters can stand for one: with m counted as nn, "mn" and "nm" both come to nnn.
    /// "Arnold" shows that ordinary names are folded too, since its rn reads as m.
    /// </summary>
    [Theory]
    [InlineData("boss", "boss.")]
    [InlineData("boss", "-boss")]
    [InlineData("boss", "bo_ss")]
    [InlineData("boss", "b.o.s.s")]
    [InlineData("boss", "B O S S")]
    [InlineData("Wolves", "Wolves.")]
    [InlineData("Wolves", "Wol ves")]
    [InlineData("WLF", "WLF_")]
    [InlineData("WLF", "W LF")]
    [InlineData("boss", "вөѕѕ")]
    [InlineData("admin", "ADMlN")]
    [InlineData("admin", "Adm1n")]
    [InlineData("moderator", "rnoderator")]
    [InlineData("admin", "aclmin")]
    [InlineData("wolf", "vvolf")]
    [InlineData("coco", "сосо")]
    [InlineData("helper", "һеlреr")]
    [InlineData("kyt", "кут")]
    [InlineData("Toro", "Тоrо")]
    [InlineData("kenny", "кеппу")]
    [InlineData("moscow", "nnoscow")]
    [InlineData("Arnold", "Amold")]
    [InlineData("mn", "nm")]
    public void Names_that_read_alike_share_a_key(string name, string lookAlike) =>
        Assert.Equal(PlayerText.Key(name), PlayerText.Key(lookAlike));

    /// <summary>
    /// Folding stops short of these: 1 may pass for i, as in "Adm1n", but 8 does not pass for B,
    /// nor a lone r for n.
    /// </summary>
    [Theory]
    [InlineData("bob6", "bobb")]
    [InlineData("Team 7", "Team T")]
    [InlineData("boss", "bos")]
    [InlineData("rice", "nice")]
    [InlineData("Room 28", "Room 2B")]
    public void Names_that_read_apart_keep_their_own_keys(string name, string other) =>
        Assert.NotEqual(PlayerText.Key(name), PlayerText.Key(other));

    /// <summary>
    /// One letter is enough for a refusal: "Ґанна" is Russian but for its first.
    /// </summary>
    [Theory]
    [InlineData("ѕџррогт")]
    [InlineData("ѕиррогт")]
    [InlineData("вөѕѕ")]
    [InlineData("Ґанна")]
    [InlineData("Ӓня")]
    public void Cyrillic_outside_the_Russian_alphabet_is_refused(string name)
    {
        var refusal = Assert.Throws<Refusal>(() => PlayerText.CheckedName(name, "Логин", 3, 24));
        Assert.Equal("Логин: только латиница, русские буквы, цифры, пробел, дефис, точка и подчёркивание.", refusal.Message);
    }

    /// <summary>
    /// An "е" followed by U+0308 comes back as the single letter "ё".
    /// </summary>
    [Theory]
    [InlineData("Ёжик", "Ёжик")]
    [InlineData("Йод", "Йод")]
    [InlineData("е\u0308лка", "ёлка")]
    [InlineData("Съешь-ещё_этих.мягких", "Съешь-ещё_этих.мягких")]
    public void Russian_names_are_taken_as_typed_and_composed(string typed, string kept) =>
        Assert.Equal(kept, PlayerText.CheckedName(typed, "Логин", 3, 24));
}
