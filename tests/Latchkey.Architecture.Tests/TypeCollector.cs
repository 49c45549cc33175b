/*
 * Gathers type handles as a side effect of signature decoding: TypeUseScanner passes an instance
 * to the metadata decoder, which calls back for each part of a signature. The result is the set
 * given to the constructor, which the caller owns; the returned bools carry nothing.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;

namespace Latchkey.Architecture.Tests;

/// <summary>Decodes signatures and notes every type of the assembly itself that they name.</summary>
internal sealed class TypeCollector(HashSet<TypeDefinitionHandle> found) : ISignatureTypeProvider<bool, object?>
{
    /// <summary>
    /// Add gives false for a handle already in the set; `|| true` keeps the answer constant, so
    /// repeats are harmless.
    /// </summary>
    public bool GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => found.Add(handle) || true;

    public bool GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => true;

    public bool GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind)
        => reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

    public bool GetPrimitiveType(PrimitiveTypeCode typeCode) => true;

    public bool GetSZArrayType(bool elementType) => true;

    public bool GetArrayType(bool elementType, ArrayShape shape) => true;

    public bool GetByReferenceType(bool elementType) => true;

    public bool GetPointerType(bool elementType) => true;

    public bool GetPinnedType(bool elementType) => true;

    /// <summary>
    /// The decoder has already sent the generic type and its arguments through the other callbacks,
    /// so nothing is left to record.
    /// </summary>
    public bool GetGenericInstantiation(bool genericType, ImmutableArray<bool> typeArguments) => true;

    public bool GetGenericMethodParameter(object? genericContext, int index) => true;

    public bool GetGenericTypeParameter(object? genericContext, int index) => true;

    public bool GetFunctionPointerType(MethodSignature<bool> signature) => true;

    public bool GetModifiedType(bool modifier, bool unmodifiedType, bool isRequired) => true;
}
