/*
 * Damages single bytes of a compiled assembly and checks that ScriptDomain refuses it on loading.
 * The test framework creates the class anew for each test, so each one patches its own image.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Engine.Scripting;

namespace Tests;

public sealed class DamagedMetadataTests
{
    private readonly byte[] _image = TestPackage.Compile(
        "class Outer { class Inner { Dictionary<sbyte, (sbyte, sbyte, sbyte)> _field; } }");

    [Fact]
    public void A_signature_with_millions_of_arguments_is_refused()
    {
        // The tuple's count of arguments and the three of them become one large count.
        const byte Argument = (byte)SignatureTypeCode.SByte;
        byte[] arguments = [3, Argument, Argument, Argument];
        // The leading bits of 0xC1 announce a number of four bytes, so C1 04 04 04 is read as
        // 0x01040404, or 17 040 388 arguments.
        _image[_image.AsSpan().IndexOf(arguments)] = 0xC1;

        Assert.Throws<ScriptPackageException>(() => new ScriptDomain().LoadAssembly(_image));
    }

    [Fact]
    public void A_type_inside_itself_is_refused()
    {
        using var file = new PEReader(new MemoryStream(_image));
        var row = file.PEHeaders.MetadataStartOffset
            + file.GetMetadataReader().GetTableMetadataOffset(TableIndex.NestedClass);
        // A row holds the nested type and then its encloser, two bytes each in so small an
        // assembly. Copying the low byte makes both name the same type.
        _image[row + 2] = _image[row];

        var refusal = Assert.Throws<ScriptPackageException>(() => new ScriptDomain().LoadAssembly(_image));
        Assert.Contains("inside itself", refusal.Message);
    }
}
