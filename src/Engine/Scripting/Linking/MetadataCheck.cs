using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Engine.Scripting;

/// <summary>
/// Looks for the damage that the linker's parser would not survive. That one believes every count and follows every
/// link, so a signature with millions of arguments fills the memory, and a type inside itself overflows the stack.
/// </summary>
/// <remarks>Decoding a signature is the check; its types are of no interest, and so are all <c>true</c>.</remarks>
internal sealed class MetadataCheck(PEReader file) : ISignatureTypeProvider<bool, object?>
{
    // Far beyond what any program needs.
    private const int DeepestNesting = 100;
    private const int MostPlaces = 1000;

    private readonly MetadataReader _tables = file.GetMetadataReader();

    /// <exception cref="BadImageFormatException">The tables are damaged.</exception>
    public void Run()
    {
        CheckNesting();
        CheckSignatures();
    }

    public bool GetGenericTypeParameter(object? genericContext, int index) => IsPlausible(index);

    public bool GetGenericMethodParameter(object? genericContext, int index) => IsPlausible(index);

    public bool GetArrayType(bool elementType, ArrayShape shape) => IsPlausible(shape.Rank);

    public bool GetTypeFromSpecification(
        MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
        throw new BadImageFormatException("A signature is modified by another.");

    public bool GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => true;

    public bool GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => true;

    public bool GetGenericInstantiation(bool genericType, ImmutableArray<bool> typeArguments) => true;

    public bool GetFunctionPointerType(MethodSignature<bool> signature) => IsPlausible(signature.GenericParameterCount);

    public bool GetModifiedType(bool modifier, bool unmodifiedType, bool isRequired) => true;

    public bool GetPrimitiveType(PrimitiveTypeCode typeCode) => true;

    public bool GetSZArrayType(bool elementType) => true;

    public bool GetByReferenceType(bool elementType) => true;

    public bool GetPointerType(bool elementType) => true;

    public bool GetPinnedType(bool elementType) => true;

    private static bool IsPlausible(int place) =>
        place <= MostPlaces ? true : throw new BadImageFormatException("A signature holds an absurd number.");

    private void CheckNesting()
    {
        var types = _tables.TypeDefinitions.Select(type => (EntityHandle)type)
            .Concat(_tables.TypeReferences.Select(type => (EntityHandle)type));
        foreach (var type in types)
        {
            var depth = 0;
            for (var outer = type; !outer.IsNil; outer = OuterOf(outer))
            {
                if (++depth > DeepestNesting)
                {
                    throw new BadImageFormatException("A type lies inside itself.");
                }
            }
        }
    }

    private EntityHandle OuterOf(EntityHandle type) => type.Kind switch
    {
        HandleKind.TypeDefinition => _tables.GetTypeDefinition((TypeDefinitionHandle)type).GetDeclaringType(),
        HandleKind.TypeReference => _tables.GetTypeReference((TypeReferenceHandle)type).ResolutionScope,
        _ => default(EntityHandle),
    };

    private void CheckSignatures()
    {
        var decoder = new SignatureDecoder<bool, object?>(this, _tables, genericContext: null);
        foreach (var row in Rows(TableIndex.TypeSpec))
        {
            _tables.GetTypeSpecification(MetadataTokens.TypeSpecificationHandle(row)).DecodeSignature(this, null);
        }

        BlobHandle[] signatures =
        [
            .. _tables.FieldDefinitions.Select(field => _tables.GetFieldDefinition(field).Signature),
            .. _tables.MethodDefinitions.Select(method => _tables.GetMethodDefinition(method).Signature),
            .. _tables.PropertyDefinitions.Select(property => _tables.GetPropertyDefinition(property).Signature),
            .. _tables.MemberReferences.Select(member => _tables.GetMemberReference(member).Signature),
            .. Rows(TableIndex.MethodSpec).Select(row =>
                _tables.GetMethodSpecification(MetadataTokens.MethodSpecificationHandle(row)).Signature),
            .. Rows(TableIndex.StandAloneSig).Select(row =>
                _tables.GetStandaloneSignature(MetadataTokens.StandaloneSignatureHandle(row)).Signature),
        ];
        foreach (var signature in signatures)
        {
            var blob = _tables.GetBlobReader(signature);
            _ = _tables.GetBlobReader(signature).ReadSignatureHeader().Kind switch
            {
                SignatureKind.Field => decoder.DecodeFieldSignature(ref blob),
                SignatureKind.LocalVariables => decoder.DecodeLocalSignature(ref blob).IsEmpty,
                SignatureKind.MethodSpecification => decoder.DecodeMethodSpecificationSignature(ref blob).IsEmpty,
                _ => IsPlausible(decoder.DecodeMethodSignature(ref blob).GenericParameterCount),
            };
        }
    }

    private IEnumerable<int> Rows(TableIndex table) => Enumerable.Range(1, _tables.GetTableRowCount(table));
}
